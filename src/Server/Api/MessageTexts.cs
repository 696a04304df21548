namespace Hatchery.Server.Api;

/// <summary>
/// The server's reply messages in the language of the request. The messages are written in English; their Korean
/// texts come from MessageTexts.Korean.txt, and a message without one is answered in English.
/// </summary>
public static class MessageTexts
{
    private static readonly Lazy<IReadOnlyDictionary<string, string>> Korean = new(ReadKorean);

    public static string In(MessageLanguage language, string message) =>
        language == MessageLanguage.Korean && Korean.Value.TryGetValue(message, out var korean) ? korean : message;

    /// <summary>The Korean texts, by English message.</summary>
    public static IReadOnlyDictionary<string, string> KoreanTexts => Korean.Value;

    private static IReadOnlyDictionary<string, string> ReadKorean()
    {
        using var stream = typeof(MessageTexts).Assembly.GetManifestResourceStream("Hatchery.Server.Api.MessageTexts.Korean.txt")
            ?? throw new InvalidOperationException("The Korean message texts are not in the server.");
        using var reader = new StreamReader(stream);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var bar = line.IndexOf('|');
            if (bar <= 0) throw new InvalidDataException("A message text line has no '|': " + line);
            texts.Add(line[..bar], line[(bar + 1)..]);
        }
        return texts;
    }
}
