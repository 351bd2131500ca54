using System.Security.Cryptography;
using System.Text;

namespace Pour.Engine.Net;

/// <summary>
/// A multipart/form-data body: text fields and file parts, in the order added, framed by a
/// boundary made fresh for each body. Names are sent as UTF-8 with quotes and line breaks
/// percent-escaped, as browsers do, so no name can break the framing.
/// </summary>
public sealed class MultipartForm
{
    private readonly List<Part> parts = new();

    private sealed record Part(string Name, string? FileName, string? ContentType, byte[] Content);

    public int Count => parts.Count;

    public MultipartForm AddField(string name, string value)
    {
        parts.Add(new Part(name, null, null, Encoding.UTF8.GetBytes(value ?? "")));
        return this;
    }

    public MultipartForm AddFile(string name, string fileName, string contentType, byte[] content)
    {
        parts.Add(new Part(name, fileName, contentType, (byte[])(content ?? Array.Empty<byte>()).Clone()));
        return this;
    }

    /// <summary>The body bytes and the matching "multipart/form-data; boundary=..." content type.</summary>
    public byte[] Build(out string contentType)
    {
        string boundary = NewBoundary();
        // A boundary that happens to occur in a part would cut it short: pick another.
        while (AnyPartContains(Encoding.ASCII.GetBytes(boundary))) boundary = NewBoundary();
        contentType = "multipart/form-data; boundary=" + boundary;

        using var body = new MemoryStream();
        foreach (var part in parts)
        {
            var head = new StringBuilder();
            head.Append("--").Append(boundary).Append("\r\n");
            head.Append("Content-Disposition: form-data; name=\"").Append(Escape(part.Name)).Append('"');
            if (part.FileName != null) head.Append("; filename=\"").Append(Escape(part.FileName)).Append('"');
            head.Append("\r\n");
            if (part.ContentType != null) head.Append("Content-Type: ").Append(StripLineBreaks(part.ContentType)).Append("\r\n");
            head.Append("\r\n");
            body.Write(Encoding.UTF8.GetBytes(head.ToString()));
            body.Write(part.Content);
            body.Write("\r\n"u8);
        }
        body.Write(Encoding.ASCII.GetBytes("--" + boundary + "--\r\n"));
        return body.ToArray();
    }

    private bool AnyPartContains(byte[] boundary)
    {
        foreach (var part in parts)
            if (part.Content.AsSpan().IndexOf(boundary) >= 0) return true;
        return false;
    }

    private static string NewBoundary() => "FormBoundary" + Convert.ToHexString(RandomNumberGenerator.GetBytes(12));

    private static string Escape(string text) =>
        (text ?? "").Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");

    private static string StripLineBreaks(string text) => text.Replace("\r", "").Replace("\n", "");
}
