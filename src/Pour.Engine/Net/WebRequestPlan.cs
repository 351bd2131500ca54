namespace Pour.Engine.Net;

/// <summary>A frozen copy of what to send, so the caller may change nothing under the worker's feet.</summary>
internal sealed record WebRequestPlan(
    string Method, Uri Uri, byte[]? Body, string? ContentType,
    IReadOnlyList<KeyValuePair<string, string>> Headers, TimeSpan Timeout, CertificateHandler? Certificates, long MaxBodyBytes);
