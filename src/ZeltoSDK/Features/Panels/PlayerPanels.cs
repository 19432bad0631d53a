namespace ZeltoGames.SDK.Features;

using ZeltoGames.SDK.Common;

public sealed class PlayerAccount_Features : FeaturesContainer
{
    public PlayerAccount_Features()
    {
        SetInfo("Player Account", nameof(IPlayer), "PlayerAccountProvider");
        CreateString("DisplayName", () => ZeltoSDK.Player.DisplayName);
        CreateString("FirstName", () => ZeltoSDK.Player.FirstName);
        CreateString("LastName", () => ZeltoSDK.Player.LastName);
        CreateString("Username", () => ZeltoSDK.Player.Username);
        CreateString("UniqueId", () => ZeltoSDK.Player.UniqueId);
        CreateBoolean("IsLoggedIn", () => ZeltoSDK.Player.IsLoggedIn);
        CreateButton("InvokeLogin", () =>
            ZeltoSDK.Player.InvokeLogin(() => Log.Info("Login successful."), () => Log.Error("Login failed.")));
    }
}

public sealed class Achievements_Features : FeaturesContainer
{
    private const string Board = "score";
    private const int ScoreLimit = 1000;

    public Achievements_Features()
    {
        SetInfo("Achievements", nameof(IAchievements), "AchievementsProvider");
        CreateButton("HappyTime", () => ZeltoSDK.Achievements.HappyTime());
        CreateButton("Unlock", () => ZeltoSDK.Achievements.Unlock("example_achievement"));
        CreateButton("GetScore", () => ZeltoSDK.Achievements.GetScore(Board, _ => { }));
        CreateButton("SetScore", () => ZeltoSDK.Achievements.SetScore(Board, Runtime.Current.Random.Next(ScoreLimit)));
        CreateButton("GetLeaderboard", () => ZeltoSDK.Achievements.GetLeaderboard(Board, _ => { }));
    }
}
