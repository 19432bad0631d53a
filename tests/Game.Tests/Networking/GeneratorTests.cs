namespace Trundle.Game.Tests.Networking;

using System.Text;
using Features.Framework.Network.Clients;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Trundle.NetSyncGenerator;

public sealed class GeneratorTests
{
    private readonly List<string> _warnings = [];

    [Fact]
    public void TheCheckedInSerializerIsWhatTheGeneratorWrites()
    {
        var resource = typeof(GeneratorTests).Assembly.GetManifestResourceStream("NetworkSerialization.Generated.cs");
        using var checkedIn = new StreamReader(resource!);

        var generated = new NetSyncCodeGenerator(_warnings.Add).GenerateForGame();

        Assert.Equal(generated, checkedIn.ReadToEnd(), ignoreLineEndingDifferences: true);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void ANewComponentFollowsTheEstablishedOnesAndAClassIsLeftOut()
    {
        var found = NetSyncCodeGenerator.FindNetSyncComponents(GetType().Assembly, typeof(NetClient).Assembly);

        Assert.Equal((7, typeof(CharacterInput), typeof(Probe)), (found.Count, found[0], found[^1]));
    }

    [Fact]
    public void APropertyOfAnUnsupportedTypeKeepsItsFlagAndCarriesNoValue()
    {
        var text = new StringBuilder();
        new NetSyncCodeGenerator(_warnings.Add).GenerateComponentSerializationMethods(text, typeof(Probe));

        Assert.Equal(["Unsupported FlagProperty type System.Double in component Probe"], _warnings);
        Assert.Contains("writer.Write(component.Place.Value.Z);", text.ToString());
        Assert.Contains("component.Odd.Wash();", text.ToString());
        Assert.Contains("        reader.ReadBoolean();", text.ToString());
        Assert.DoesNotContain("Odd.Value", text.ToString());
    }

    [NetSync(SyncMode.Always)]
    public struct Probe
    {
        public NetProperty<Vector3> Place;
        public NetProperty<double> Odd;
    }

    [NetSync(SyncMode.Always)]
    public sealed class NotAComponent;
}
