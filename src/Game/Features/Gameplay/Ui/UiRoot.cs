namespace Features.Gameplay.Ui;

/// <summary>The parent of every screen's view.</summary>
public struct UiRoot
{
    public Transform transform;
}

public sealed class UiRootProvider : Provider<UiRoot>;
