/*
 * Checks which skin the player wears after loading, on request and at a skin stand. A change is a
 * LoadSkinSelfRequest on the character; it takes a few frames, replaces the rig and may also be
 * saved. The state holds the saved name, which can differ from the skin being worn. Saves are
 * written before Start, because that is when the player is dressed.
 */
namespace Trundle.Playtest.Tests.Actors;

using Features.Gameplay.Character;
using Features.Gameplay.Interactions;
using Features.Gameplay.Inventory;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Skins;
using Trundle.Content.Characters;

public sealed class SkinTests : BareFloorFixture
{
    private const string Default = "skin_default";
    private const string Frog = "skin_frog";
    private const string Chef = "skin_chef";

    private SkinsState State => Game.Resolve<SkinsState>();

    private SkinsConfig Config => Game.Resolve<SkinsConfig>();

    [Theory]
    [InlineData("{}", Default, "")]
    [InlineData("""{"current_skin":null}""", Default, null)]
    [InlineData("""{"current_skin":"ugly"}""", Default, Default)]
    [InlineData("""{"current_skin":"skin_frog"}""", Frog, Frog)]
    public void ThePlayerStartsInTheSavedSkinOrTheDefault(string save, string worn, string? current)
    {
        Game.Data.SetState(nameof(SkinsState), save);
        Start();

        // Worn and saved skin are compared separately: a saved null stays null while the default
        // is worn, but the unknown name "ugly" is replaced in the state by the default.
        Assert.Equal((worn, current), (Game.PlayerSkin, State.CurrentSkin));
    }

    [Fact]
    public void ASaveThatNamesASkinWhichNoLongerExistsStillGivesThePlayerABody()
    {
        Game.Data.SetState(nameof(SkinsState), """{"current_skin":"skin_gone"}""");
        Start();

        Assert.Equal(Default, Game.PlayerSkin);
    }

    [Fact]
    public void EverySkinCanBeWornAnUnknownOneChangesNothingAndOnlyASavedOneOutlastsARestart()
    {
        Start();
        Wear(Chef, save: true);
        // None of these is saved, so Chef stays the saved skin while each one is worn in turn.
        foreach (var skin in Config.skins)
        {
            Wear(skin.name);
            Assert.Equal(skin.name, Game.PlayerSkin);
            Assert.InRange(Rig.ballBody!.Mass, 1, 2);
        }

        Wear("nobody", save: true);
        // The last skin of the loop is still on, as the unknown name was only logged.
        Assert.Equal(Config.skins[^1].name, Game.PlayerSkin);
        Assert.True(Game.HasLogged("No skin with name nobody"));

        // A second start dresses the player from the save: neither the last skin worn nor
        // "nobody", although that request asked to be saved.
        Start();
        Assert.Equal(Chef, Game.PlayerSkin);
    }

    [Fact]
    public void OfRequestsThatOvertakeEachOtherOnlyTheLatestLeavesABody()
    {
        Start();

        // One step apart, so each request arrives soon after the one before, without the 0.2
        // seconds that Wear allows.
        foreach (var name in (string[])[Frog, Default, Chef])
        {
            Game.Player.Add(new LoadSkinSelfRequest { SkinName = name });
            Game.Step();
        }

        Game.Wait(0.2f);
        Assert.Equal(Chef, Game.PlayerSkin);
        // The player's rig is the one skin left in the world; a body from an earlier request would
        // show up here.
        Assert.Equal([Game.PlayerRig], Game.All<Skin>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChangeDuringATumbleOrInTheFrameItStartsLeavesThePlayerInControl(bool isDownAlready)
    {
        Start();
        Game.PlayerRig.Add(new ActivateRagdollSelfRequest { BallMode = true });
        // Without this wait the change is requested in the same frame as the tumble.
        if (isDownAlready)
            Game.Wait(0.5f);

        Wear(Frog);

        // The tumble must leave nothing behind: the collider is on, the camera follows something
        // under the player's own motor and walking works.
        Assert.True(Game.Player.Get<Character>().collider.Enabled);
        Assert.True(Game.Camera.FollowTarget!.IsWithin(Game.PlayerMotor.Transform));
        Game.WalkTo(new Vector3(5, 0, 0));
    }

    [Fact]
    public void AStandWorksWhileItsSkinIsOwnedButNotSavedAndDressesEverybodyWithoutSaving()
    {
        Start();
        var bystander = AddBystander(new Vector3(10, 0, 0));
        var place = new Vector3(0, 0, 5);
        var stand = Place(root => root.AddSkinStand(Config.SkinsByName[Frog], place, yaw: 0))
            .FindInChildren<SkinTriggerProvider>()!.Entity;
        Game.Wait(0.2f);
        Assert.Single(stand.Get<SkinTrigger>().SkinRoot.Children);
        // The skin is on show, but the stand cannot be used until the skin is owned.
        Assert.False(stand.Has<InteractionTrigger>());

        Game.Resolve<InventoryState>().Grant(Frog);
        Game.WalkToward(place, () => Game.PlayerSkin == Frog, "the stand dresses the player");
        // The bystander is 10 away and is dressed too, while the saved skin stays null.
        Assert.Equal(Frog, bystander.Get<LoadedSkin>().SkinName);
        Assert.Null(State.CurrentSkin);

        // Once the skin is the saved one, the stand closes within a step, even with the player
        // still on it.
        State.CurrentSkin = Frog;
        Game.Step();
        Assert.False(stand.Has<InteractionTrigger>() || stand.Has<TriggerActivated>());
    }

    /// <summary>
    /// Requests the skin and allows 0.2 seconds for it to load; a caller that needs overlapping
    /// loads adds the request itself.
    /// </summary>
    private void Wear(string name, bool save = false)
    {
        Game.Player.Add(new LoadSkinSelfRequest { SkinName = name, SaveSkin = save });
        Game.Wait(0.2f);
    }
}
