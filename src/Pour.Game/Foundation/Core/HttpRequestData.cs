namespace Pour.Game.Foundation.Core;

/// <summary>One request to make: address, the uploaded file's name (uploads only), the body text and the two callbacks.</summary>
public readonly record struct HttpRequestData(
    string url, string? fileName, string? param, HttpCallback? successCallBack, HttpCallback? failedCallBack, int returnType = 0);
