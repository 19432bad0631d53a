namespace Trundle.Playtest;

using Features._TheGame.Player;

/// <summary>The ways to be somewhere else at once, each of which brings a new character.</summary>
public static class Travelling
{
    private const float RunUpMetres = 3;

    extension(GameDriver game)
    {
        /// <summary>Walks straight to the nearer face of a portal, and through it.</summary>
        public void EnterPortal(string name)
        {
            var portal = game.Find(name).Transform;
            var side = MathF.CopySign(1, Vector3.Dot(game.PlayerPosition - portal.Position, portal.Forward));
            game.WalkTo(portal.Position + portal.Forward * side * RunUpMetres);
            var traveller = game.Player;
            game.WalkToward(portal.Position, () => !traveller.IsAlive, $"{name} takes the player");
            WaitForSuccessor(game, traveller);
        }

        /// <summary>Goes back to the last checkpoint with the HUD's button.</summary>
        public void Respawn()
        {
            game.WaitUntil(() => game.Player.IsAlive, "there is a player");
            var former = game.Player;
            game.Click("RespawnButton");
            WaitForSuccessor(game, former);
        }
    }

    private static void WaitForSuccessor(GameDriver game, Entity former)
    {
        game.WaitUntil(() => !former.IsAlive, "the old character goes");
        game.WaitForPlayer();
        Expect.Equal(1, game.All<PlayerCharacter>().Length, "the number of players");
    }
}
