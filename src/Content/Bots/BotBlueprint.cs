namespace Trundle.Content.Bots;

using Features._TheGame.Bots;
using Features._TheGame.NavAgents;
using Features.Framework.Physics;
using Features.Gameplay.Skins;
using Trundle.Content.Characters;
using Trundle.Engine.Navigation;

/// <summary>A rider that the game steers. It has none of the activators by which the player makes progress.</summary>
public sealed class BotBlueprint : IContentPack
{
    public const string Address = "Characters/Bot";

    /// <summary>In metres per second: a player who runs beside a bot gets to the station first.</summary>
    private const float WalkSpeed = 6;

    public void Register(AssetStore assets) => assets.AddBlueprint(Address, Build);

    private static void Build(SceneObject root)
    {
        var motor = root.AddCharacter(new LoadSkinSelfRequest { UseRandom = true, SaveSkin = false });
        root.Layer = GameLayers.Bot;
        motor.MaxWalkSpeed = WalkSpeed;

        // A bot only taps the jump button, which would otherwise make for a short hop.
        motor.JumpCutGravityScale = 1;

        root.Add<BotProvider>();
        var agent = root.Add(new NavigationAgent { Enabled = false, MovesObject = false });
        root.Add(new NavAgentProvider { Value = { Agent = agent } });
    }
}
