/*
 * Checks the generator of the network serializer, both against the real components and against
 * small sample structs declared here. One test compares its whole output with the checked-in
 * source, and the others look at single fragments of generated text. Warnings arrive through a
 * callback into a list, so each test can state exactly which ones it expects.
 */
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
        // The source is embedded in the test assembly as a resource; if it is missing, the
        // reader's constructor throws on null. A change to the components fails this test until
        // the checked-in text is regenerated.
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

        // Seven is the six established components plus Probe. Probe comes last although its
        // assembly is passed first, so existing indices do not shift. NotAComponent carries the
        // attribute but is a class, and Naming lacks it.
        Assert.Equal((7, typeof(CharacterInput), typeof(Probe)), (found.Count, found[0], found[^1]));
    }

    [Fact]
    public void APropertyOfAnUnsupportedTypeKeepsItsFlagAndCarriesNoValue()
    {
        var text = new StringBuilder();
        new NetSyncCodeGenerator(_warnings.Add).GenerateComponentSerializationMethods(text, typeof(Probe));

        Assert.Equal(["Unsupported FlagProperty type System.Double in component Probe"], _warnings);
        Assert.Contains("writer.Write(component.Place.Value.Z);", text.ToString());
        // The flag of Odd is still read and its change still cleared, so the flags stay aligned on
        // both sides while the double itself is never written.
        Assert.Contains("component.Odd.Wash();", text.ToString());
        Assert.Contains("        reader.ReadBoolean();", text.ToString());
        Assert.DoesNotContain("Odd.Value", text.ToString());
    }

    [Fact]
    public void EveryFieldThatNamesAPeerIsJudgedAndAnUnmarkedClientIdIsWarnedOf()
    {
        var text = new StringBuilder();
        new NetSyncCodeGenerator(_warnings.Add).GenerateComponentSerializationMethods(text, typeof(Naming));

        // Seat is judged for its type and PlayerClientId for its attribute. OwnerId only draws a
        // warning from its name, and Laps draws none.
        Assert.Equal(["Naming.OwnerId looks like a client id: mark it [NamesClient], or rename it"], _warnings);
        Assert.Contains(
            "names.Entity(component.Seat.Value.NetId) && names.Client(component.PlayerClientId.Value);",
            text.ToString());
        Assert.DoesNotContain("names.Client(component.OwnerId", text.ToString());
    }

    public struct Naming
    {
        public NetProperty<NetEntity> Seat;
        [NamesClient]
        public NetProperty<int> PlayerClientId;
        public NetProperty<int> OwnerId;
        public NetProperty<int> Laps;
    }

    /// <summary>
    /// Also found by the component search above, so adding another marked struct here changes the
    /// expected count.
    /// </summary>
    [NetSync(SyncMode.Always)]
    public struct Probe
    {
        public NetProperty<Vector3> Place;
        public NetProperty<double> Odd;
    }

    [NetSync(SyncMode.Always)]
    public sealed class NotAComponent;
}
