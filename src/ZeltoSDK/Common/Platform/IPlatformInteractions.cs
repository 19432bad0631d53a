/*
 * Lets the game start sharing or rating; neither call returns a result.
 */
namespace ZeltoGames.SDK.Common;

[Module]
public interface IPlatformInteractions
{
    void ShareGame(string messageText);

    void RateGame();
}
