namespace Features._TheGame.Specific;

/// <summary>Fixes the pet limit. It needs an entity of its own, which is removed with it.</summary>
public struct ApplyMaxClonesRequest
{
    public int Count;
}

/// <summary>The pet limit is fixed for the rest of the run, and there are no upgrades.</summary>
public struct MaxClonesMode;
