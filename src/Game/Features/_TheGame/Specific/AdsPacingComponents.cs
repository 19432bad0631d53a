namespace Features._TheGame.Specific;

/// <summary>The pace of the interstitials, on one entity for the whole run.</summary>
public struct InterData
{
    /// <summary>Seconds of game time until the next one is due.</summary>
    public float Time;

    /// <summary>A rewarded ad is open.</summary>
    public bool Pause;

    /// <summary>A menu held the due interstitial back, so it follows the menu without a countdown.</summary>
    public bool HadScreen;
}

/// <summary>While any entity has it, no interstitial is requested.</summary>
public struct BlockAdsInters;
