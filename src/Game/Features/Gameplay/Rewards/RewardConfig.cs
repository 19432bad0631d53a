namespace Features.Gameplay.Rewards;

public sealed class RewardItem
{
    public string id = "";

    /// <summary>Granting ignores it: an item is owned or it is not.</summary>
    public int quantity = 1;
}

/// <summary>A named bundle of inventory items that is granted as a whole.</summary>
public sealed class RewardConfig
{
    public string rewardId = "";
    public RewardItem[]? items;

    private bool _isLegacy;
    private string _legacyId = "";

    /// <summary>The one item of a reward in the old single-item form; setting it selects that form.</summary>
    public string id
    {
        get => _legacyId;
        set
        {
            _legacyId = value;
            _isLegacy = true;
        }
    }

    public RewardItem[] GetItems() => _isLegacy ? [new RewardItem { id = _legacyId }] : items ?? [];
}
