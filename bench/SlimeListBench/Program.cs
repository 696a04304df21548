using System.Diagnostics;
using System.Globalization;
using Hatchery.Bench;
using Hatchery.Bench.Shared;
using Hatchery.Core.Hub;
using Hatchery.Engine.UI;
using Hatchery.UI.Panels.Slimes;

// The home slime list of N slimes (the real panel, its template and the shipped content) over the real home scene:
// the time from a tap on the home screen's slime button to the end of the first frame that draws the list, the first
// time and again; then whole frames with the list standing and scrolled back and forth.
var options = new BenchArgs(args);
var count = options.Int("--slimes", 500);
var opens = options.Int("--opens", 30);
using var host = HomeScene.Build(options.Int("--world", 25));
Managers.Game.SlimeList = HomeScene.Slimes(count).ToDictionary(s => s.id);
host.Step(10);
var button = host.World.FindByName("MySlime", false)?.GetComponent<Button>() ?? throw new InvalidOperationException("The home screen has no slime button.");

UI_PanelSlimeList Open()
{
    button.OnClick.Invoke();
    host.Step();
    var panel = Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelSlimeList>() ?? throw new InvalidOperationException("The slime list did not open.");
    if (panel.Rows.Count() != count) throw new InvalidOperationException($"The slime list holds {panel.Rows.Count()} rows, not {count}.");
    return panel;
}

void Close()
{
    Managers.UI.CloseAllPopupUI();
    host.Step(5);
}

var watch = Stopwatch.StartNew();
Open();
var first = watch.Elapsed.TotalMilliseconds;
Close();
var times = new double[opens];
for (var i = 0; i < opens; i++)
{
    watch.Restart();
    Open();
    times[i] = watch.Elapsed.TotalMilliseconds;
    Close();
}
Array.Sort(times);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"SlimeListBench open slimes={count}: first {first:F1} ms, then median {times[opens / 2]:F1} ms, max {times[^1]:F1} ms over {opens} opens (budget: under 100 ms)"));

var list = Open();
var content = list.GetComponentInChildren<ScrollRect>()?.Content ?? throw new InvalidOperationException("The slime list has no scroll view.");
var viewport = content.Parent as Hatchery.Engine.Objects.RectTransform;
var travel = content.Rect.Height - (viewport?.Rect.Height ?? 0);
var standing = options.Timer().Run(() => host.Step());
Console.WriteLine(standing.Line($"SlimeListBench standing slimes={count} ({host.Counted.Meshes} meshes, {host.Counted.TextRuns} text runs a frame)"));
var y = 0f;
var step = 24f;
var scrolling = options.Timer().Run(() =>
{
    if (y + step > travel || y + step < 0) step = -step;
    y += step;
    content.AnchoredPosition = content.AnchoredPosition with { Y = y };
    host.Step();
});
Console.WriteLine(scrolling.Line($"SlimeListBench scrolling slimes={count} ({host.Counted.Meshes} meshes, {host.Counted.TextRuns} text runs a frame)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"SlimeListBench scrolling extra: median {scrolling.Median - standing.Median:F3} ms, mean {scrolling.Mean - standing.Mean:F3} ms a frame over {travel:F0} units of list (budget: under 1 ms)"));
return 0;
