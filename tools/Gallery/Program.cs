/*
 * Renders the matching states once per locale, disposing each session before the next starts. Exit
 * code 2 means bad arguments, 1 no match or too few pictures, 0 a full set.
 */
using Hatchery.Engine.Logging;
using Hatchery.Gallery;

if (args.Length is < 1 or > 2 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/Gallery -- OUT [FILTER]");
    Console.Error.WriteLine("  renders every gallery state (or those whose name contains FILTER) in ko-KR and en-US to OUT/{locale}/{area}-{state}.png");
    return 2;
}
var output = Path.GetFullPath(args[0]);
var states = GalleryCatalog.Matching(args.Length > 1 ? args[1] : null);
if (states.Count == 0)
{
    Console.Error.WriteLine("No gallery state matches.");
    return 1;
}
var console = new ConsoleLogSink();
Log.AddSink(console);
var written = 0;
foreach (var locale in GallerySession.Locales)
{
    using var session = new GallerySession(locale, Path.Combine(output, locale));
    written += session.Run(states);
}
Console.WriteLine($"[Gallery] {written} pictures under {output}");
// With 3 states and 2 locales, 6 pictures are expected. A state that reported a problem still
// counts, as its picture is taken anyway.
return written == states.Count * GallerySession.Locales.Count ? 0 : 1;
