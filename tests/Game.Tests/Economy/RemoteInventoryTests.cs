/*
 * Checks that items stored on the server are added to those owned locally, using a real game
 * service inside the test process with its database in a temporary folder.
 */
namespace Trundle.Game.Tests.Economy;

using System.Threading;
using Features._Main;
using Features.Framework.Core;
using Features.Gameplay.Inventory;
using Trundle.GameServer.Client;
using Trundle.GameServer.Service;

public sealed class RemoteInventoryTests
{
    [Fact]
    public async Task TheServersItemsAreMergedInAlthoughItsVersionIsLower()
    {
        var folder = Directory.CreateTempSubdirectory("trundle-inventory-");
        // Declared before the server and so disposed after it, which means the database is closed
        // by the time its folder is deleted.
        using var cleanUp = new DisposableAction(() => folder.Delete(recursive: true));
        var options = new ServiceOptions { DatabasePath = Path.Combine(folder.FullName, "server.db"), ServerKey = "k" };
        using var server = new GameService(options, TimeProvider.System);
        var client = new GameServerClient(server, options.ServerKey);
        var session = await client.AuthenticateCustomAsync("a-player");
        await client.WriteObjectsAsync(session, [new("inventory", "main", """{"owned_items":["duck"],"_v":0}""")]);

        using var runtime = new Runtime();
        var inventory = new InventoryState();
        // Granting raises the local version to 1, above the 0 stored on the server.
        inventory.Grant("default");
        var load = new RemoteSaver(new() { Instance = session }, new() { Instance = client }).LoadAsync([inventory]);
        // Ticks the runtime while the load is under way, so that work waiting for a tick can
        // finish; a plain await would not tick it. The wait ends after ten seconds at the latest.
        SpinWait.SpinUntil(
            () =>
            {
                runtime.Tick(0.02f);
                return load.IsCompleted;
            },
            TimeSpan.FromSeconds(10));

        Assert.Equal(["default", "duck"], inventory.OwnedItems.AsEnumerable());
    }
}
