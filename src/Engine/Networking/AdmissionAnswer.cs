namespace Trundle.Engine.Networking;

using Trundle.Engine.Networking.Transports;

/// <summary>A host's answer to a request to connect, with the proof to bring back when it says to ask again.</summary>
public readonly record struct AdmissionAnswer(Admission Verdict, ulong? Proof = null);
