/*
 * Plays the game through the fixture's driver and judges what a player would hear from the live
 * list of playing sources: clip names, where a source stands and the gain of its output. Steps are
 * taken between an event and its check, so that the audio has followed.
 */
namespace Trundle.Playtest.Tests;

using Trundle.Content.Hazards;
using Trundle.Engine.Audio;
using Trundle.Services;

public sealed class SoundTests : BareFloorFixture
{
    private IReadOnlyList<SoundSource> Playing => Game.Runtime.Audio.Playing;

    [Fact]
    public void ABouncerIsHeardOverTheMusic()
    {
        Start();
        Place(root => root.AddBouncer("Bouncer", new Vector3(0, 0, 5), speed: 15));
        // The music is already one source, so the wait ends when a second joins it.
        Game.WalkToward(new Vector3(0, 0, 50), () => Playing.Count > 1, "a sound");

        Assert.Equal(["Theme", "Bounce"], Playing.Select(source => source.Clip!.Name));
        Assert.InRange(Game.DistanceTo(Playing[1].Transform.Position), 0, 3);
    }

    [Fact]
    public void TheMusicIsSilentWhileAnAdShows()
    {
        Game.StartInLobby(new Launch { Faults = Fault.None });
        var music = Assert.Single(Playing);
        Game.WaitUntil(() => Game.IsAdShowing, "an interstitial comes", timeoutSeconds: 90);
        Game.Step(2);
        Assert.Equal(0, music.Output!.Gain);

        Game.WatchAd();
        Game.Step(2);
        Assert.True(music.IsPlaying && music.Output.Gain > 0);
    }
}
