/*
 * Checks that play goes on when something in the data folder is broken. Damage puts bad content, a
 * socket or a folder under a given name before a ShopRig starts on the temporary folder, so the
 * services meet it while starting. The tests then buy, restore, and look at the log and the
 * folder. Dispose closes the sockets before it deletes the folder.
 */
namespace Trundle.Game.Tests.Shop;

using System.Net.Sockets;
using Trundle.Services.RemoteConfig;

public sealed class StandInFilesTests : IDisposable
{
    private const string Orders = "store-orders.json";
    /// <summary>
    /// Unreadable and Folder are markers that Damage compares against; any other text is written to
    /// the file as it is.
    /// </summary>
    private const string Unreadable = "unreadable";
    private const string Folder = "folder";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("trundle-shop-");
    private readonly List<Socket> _sockets = [];

    // An unreadable file is a socket, which not even an administrator can read, but which can be moved aside, as can
    // a folder in its place.
    [Theory]
    [InlineData(Orders, """[{"product":{"id":"s.no_ads","kind":"NonConsumable"},"transac""")]
    [InlineData(Orders, "[null]")]
    [InlineData(Orders, Unreadable)]
    [InlineData(Orders, Folder)]
    [InlineData(RemoteConfigService.StoredFile, "[1, 2]")]
    [InlineData(RemoteConfigService.StoredFile, Unreadable)]
    [InlineData(RemoteConfigService.StoredFile, Folder)]
    public void ADamagedFileIsSetAsideAndNamedOnceAndPlayGoesOn(string name, string damage)
    {
        Damage(name, damage);
        using (var first = new ShopRig(dataDirectory: _folder.FullName).Start())
        {
            // A missing error counts as code 0, so the purchase has to succeed despite the damage.
            Assert.Equal(0, first.Buy("no_ads").Error?.Code ?? 0);
            Assert.NotNull(first.Await(first.Sdk.GetRemoteConfigAsync()));
            first.Runtime.Data.WaitForWrites();
            Assert.Single(first.Log, line => line.StartsWith(name, StringComparison.Ordinal));
        }

        Assert.True(Path.Exists(PathOf($"{name}.damaged-1")));
        using var second = new ShopRig(dataDirectory: _folder.FullName).Start();
        second.Await(second.Manager.RestorePurchasesAsync());
        // For the damaged order files, getting no_ads back shows that the purchase was saved to a
        // healthy file in their place.
        Assert.Equal(["no_ads"], second.State.OwnedProductIds);
        Assert.DoesNotContain(second.Log, line => line.StartsWith(name, StringComparison.Ordinal));
    }

    [Fact]
    public void AConfigurationSourceThatCannotBeReadIsAServerOutOfReachAndTheDataFolderGoesOnWriting()
    {
        Damage(RemoteConfigService.SourceFile, Folder);
        using var shop = new ShopRig(dataDirectory: _folder.FullName).Start();
        // The fetch reads on the data folder's thread, which a busy machine may leave behind the frames.
        shop.Until(() =>
        {
            shop.Runtime.Data.WaitForWrites();
            return shop.Log.Contains("ConfigSdk: Error: Unreachable!");
        });
        // Leaves time for a repeated complaint to show up; the last assertion allows only one.
        shop.Wait(25);

        shop.Buy("no_ads");
        // WaitForWrites blocks, so it runs on another thread with a limit of 30 real seconds: a
        // stuck data folder then fails the test instead of hanging it.
        var written = Task.Run(shop.Runtime.Data.WaitForWrites);
        Assert.True(System.Threading.SpinWait.SpinUntil(() => written.IsCompleted, TimeSpan.FromSeconds(30)));
        Assert.Contains("s.no_ads", File.ReadAllText(PathOf(Orders)));
        Assert.Single(shop.Log, line => line == $"{RemoteConfigService.SourceFile} cannot be read.");
    }

    public void Dispose()
    {
        foreach (var socket in _sockets)
            socket.Dispose();

        _folder.Delete(recursive: true);
    }

    private void Damage(string name, string damage)
    {
        if (damage == Folder)
        {
            Directory.CreateDirectory(PathOf(name));
        }
        else if (damage == Unreadable)
        {
            // Binding creates the socket file at the path. Such paths are limited to roughly a
            // hundred bytes, so the folder's name has to stay short.
            _sockets.Add(new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified));
            _sockets[^1].Bind(new UnixDomainSocketEndPoint(PathOf(name)));
        }
        else
        {
            File.WriteAllText(PathOf(name), damage);
        }
    }

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);
}
