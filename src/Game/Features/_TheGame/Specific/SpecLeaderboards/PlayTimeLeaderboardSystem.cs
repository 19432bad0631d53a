namespace Features._TheGame.Specific.SpecLeaderboards;

using System.Globalization;
using Features.Framework.Core.Sdk;
using Features.Gameplay.MetaGame.Leaderboards;
using Features.Gameplay.PlayTime;

/// <summary>Posts the total play time at an interval, which remote configuration can change.</summary>
public sealed class PlayTimeLeaderboardSystem(ISdk sdk) : UpdateSystem
{
    public const string BoardId = "total_playtime";

    private Query _playtime = null!;
    private float _sendInterval = 10;
    private float _elapsed;

    /// <summary>Reads "interval" from a list like "a=1,interval=2.5"; the last positive number counts.</summary>
    public static float? ParseInterval(string settings)
    {
        float? interval = null;
        var items = settings.Split(',');
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Split('=') is not ["interval", var number, ..])
                continue;

            // A decimal comma has cut the number in two.
            if (i + 1 < items.Length && items[i + 1].Length > 0 && (number + items[i + 1]).All(char.IsAsciiDigit))
                number += "." + items[i + 1];

            var isNumber = float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var read);
            // An interval of no time would post a score in every frame.
            if (isNumber && float.IsFinite(read) && read > 0)
                interval = read;
        }

        return interval;
    }

    public override void OnSystemSetup()
    {
        _playtime = World.Query().With<PlayTime>().Build();
        sdk.GetRemoteConfig(ReadRemoteConfig);
    }

    public override void OnSystemTick(float deltaTime)
    {
        _elapsed += deltaTime;
        if (_elapsed < _sendInterval)
            return;

        _elapsed -= _sendInterval;
        if (_playtime.TryFirst(out var counter))
            World.CreateEntity(RequestFor(counter.Get<PlayTime>()));
    }

    private static SendLeaderboardRequest RequestFor(PlayTime time) =>
        new() { Id = BoardId, Score = time.TotalSeconds };

    private void ReadRemoteConfig(IRemoteConfig config)
    {
        if (ParseInterval(config.GetString("meta_game_leg", "")) is not { } interval)
            return;

        Log.Info(FormattableString.Invariant($"RC: System: set interval {interval}"));
        _sendInterval = interval;
    }
}
