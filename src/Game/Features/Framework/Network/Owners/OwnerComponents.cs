namespace Features.Framework.Network.Owners;

/// <summary>This peer controls the entity's network object.</summary>
public struct NetOwner;

/// <summary>Another peer controls the entity's network object.</summary>
public struct NetRemote;
