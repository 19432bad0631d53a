namespace Features.Gameplay.Rewards;

public enum AcquisitionType
{
    IAP = 0,
    Ads = 1,
    Quest = 2,
    Currency = 3,
}

/// <summary>One way to obtain a reward, such as buying the product that grants it.</summary>
public sealed class AcquisitionMethod
{
    public string methodId = "";
    public AcquisitionType type;
    public string displayText = "";
    public bool isAvailable;
    public Action? onComplete;
}
