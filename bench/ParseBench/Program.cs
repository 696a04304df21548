/*
 * Measures how long DataJson takes to turn one slime list reply into objects. The reply is built
 * once from a seeded generator, parsed 200 times unmeasured, then parsed and timed once for each
 * run. The samples are sorted to read off the median and the 99th percentile, which are printed
 * beside the mean. The local functions below build the reply, check each parse and read the
 * arguments.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Hatchery.Services.Data;

// A slime list reply of N slimes, as the server sends it, parsed into the data model again and again.
var count = ArgValue(args, "--slimes", 500);
// Must be at least 1, since the average and the percentiles need a sample.
var runs = ArgValue(args, "--runs", 2000);
var reply = SlimeListReply(count);
// Unmeasured passes let the JIT compile the parsing path before the first sample.
for (var i = 0; i < 200; i++) Parse(reply, count);

// Allocated up front, so storing a sample does not grow a list between runs.
var samples = new double[runs];
var watch = new Stopwatch();
for (var i = 0; i < runs; i++)
{
    watch.Restart();
    // The sample also covers the count check inside Parse, a small fixed cost.
    Parse(reply, count);
    samples[i] = watch.Elapsed.TotalMilliseconds;
}
// The percentiles are positions in sorted order: with 2000 runs the median is entry 1000 and p99
// is entry 1980.
Array.Sort(samples);
var c = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(c, "ParseBench: {0} slimes, {1:F0} KB reply, {2} runs", count, reply.Length / 1024.0, runs));
Console.WriteLine(string.Format(c, "  mean {0:F3} ms   median {1:F3} ms   p99 {2:F3} ms   (budget: under 5 ms)",
    samples.Average(), samples[runs / 2], samples[(int)(runs * 0.99)]));

static void Parse(string reply, int expected)
{
    var packet = DataJson.Parse<SlimeListPacket>(reply);
    // A null or short list throws, so a parse that drops slimes cannot pass as a fast one.
    if (packet.data?.Count != expected) throw new InvalidOperationException("The reply did not parse into every slime.");
}

static string SlimeListReply(int count)
{
    // The fixed seed gives the same reply for the same count, which keeps separate runs
    // comparable.
    var random = new Random(7);
    var builder = new StringBuilder("""{"message": "ok", "message_code": "S000000000", "detail": "", "error": null, "server_time": "2025-01-31T09:15:00.000Z", "data": [""");
    for (var i = 0; i < count; i++)
    {
        if (i > 0) builder.Append(',');
        // Gives each slot its own hundred: slot 1 yields 101 to 112 and slot 6 yields 601 to 612,
        // because the upper bound of Next is exclusive.
        var parts = Enumerable.Range(1, 6).Select(slot => slot * 100 + random.Next(1, 13)).ToArray();
        // With two dollar signs only doubled braces are filled in, so single braces stay literal
        // JSON. The parent reuses the slime's own parts.
        builder.Append(CultureInfo.InvariantCulture, $$"""
            {"id": {{i + 1}}, "name": "슬라임 {{i}}", "color_parts": {{parts[5]}}, "eye_parts": {{parts[2]}}, "mouth_parts": {{parts[3]}}, "head_parts": {{parts[1]}}, "body_parts": {{parts[0]}}, "tail_parts": {{parts[4]}},
             "parents": [{"id": {{i * 2 + 1}}, "name": "부모", "growth_stage": 6, "color_parts": {{parts[5]}}, "eye_parts": {{parts[2]}}, "mouth_parts": {{parts[3]}}, "head_parts": {{parts[1]}}, "body_parts": {{parts[0]}}, "tail_parts": {{parts[4]}}, "happiness": 70, "happiness_updated_at": "2025-01-30T09:15:00.000Z", "happiness_reduce_schedule": "60,120,240", "color_parts_mana": 3, "eye_parts_mana": 4, "mouth_parts_mana": 5, "head_parts_mana": 6, "body_parts_mana": 7, "tail_parts_mana": 8}],
             "growth_stage": {{random.Next(1, 7)}}, "growth_exp": {{random.Next(0, 140)}}, "is_pinned": false, "is_stored": {{(i % 5 == 0 ? "true" : "false")}}, "is_exploration": false,
             "hatching_at": "2025-01-30T09:15:00.000Z", "happiness": {{random.Next(0, 101)}}, "happiness_updated_at": "2025-01-31T08:15:00.000Z", "happiness_reduce_schedule": "60,120,240",
             "color_parts_mana": {{random.Next(1, 40)}}, "eye_parts_mana": {{random.Next(1, 40)}}, "mouth_parts_mana": {{random.Next(1, 40)}}, "head_parts_mana": {{random.Next(1, 40)}}, "body_parts_mana": {{random.Next(1, 40)}}, "tail_parts_mana": {{random.Next(1, 40)}},
             "character": {{random.Next(1, 8)}}, "lastest_care_at": "2025-01-31T09:00:00.000Z", "care_time": 600, "egg_rating": {{random.Next(1, 8)}}, "remain_shorten_count": 3, "lastest_ad_watched_at": null,
             "is_color_parts_mutation": false, "is_eye_parts_mutation": true, "is_mouth_parts_mutation": false, "is_head_parts_mutation": false, "is_body_parts_mutation": false, "is_tail_parts_mutation": false}
            """);
    }
    return builder.Append("]}").ToString();
}

// Falls back when the name is absent, comes last or is followed by something that is not an
// integer, so "--slimes abc" gives 500.
static int ArgValue(string[] args, string name, int fallback)
{
    var index = Array.IndexOf(args, name);
    return index >= 0 && index + 1 < args.Length && int.TryParse(args[index + 1], CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
