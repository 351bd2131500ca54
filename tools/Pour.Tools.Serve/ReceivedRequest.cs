namespace Pour.Tools.Serve;

/// <summary>One request as the stand-in saw it, with the status it answered (0 for a cut connection).</summary>
public sealed record ReceivedRequest(string Method, string Path, string Body, int BodyBytes, int Status, string Fault);
