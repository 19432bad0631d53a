namespace Features._TheGame.Specific.Rails;

using Trundle.Engine.Networking;

/// <summary>The reattach offer: where the player's cart left the rails. At most one exists.</summary>
public struct DetachData
{
    public Entity Cart;

    /// <summary>The rider's client, whose character alone the reattach replaces.</summary>
    public NetworkConnection? Connection;

    public Entity RailsContainer;
    public float SplinePosition;
    public Vector3 WorldPosition;
    public Quaternion Rotation;
}

/// <summary>The seconds until the offer opens.</summary>
public struct ReattachDelay
{
    public float Time;
}

/// <summary>The offer is open for this many more seconds.</summary>
public struct ReattachReady
{
    public float Time;
}

/// <summary>The offer waits for the reward of an ad.</summary>
public struct ReattachWaitReward;

/// <summary>One press of the offer's button. Free wins over a ticket; with neither, an ad pays.</summary>
public struct ReattachForRewardRequest
{
    public bool ForFree;
    public bool UseTickets;
}
