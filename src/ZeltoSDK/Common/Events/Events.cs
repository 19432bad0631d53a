namespace ZeltoGames.SDK.Common;

/// <summary>The named source starts or stops holding the game paused.</summary>
public sealed record PauseSourceEvent(string Source, bool Pause);

/// <summary>Follows every registration of a pause source, also when the state stays the same.</summary>
public sealed record PauseChangeEvent(bool IsPaused);

public sealed record NavigationClickEvent(string ElementName);

public sealed record FeatureRefreshEvent;
