/*
 * Checks that the values of chosen JSON fields are replaced by "***" in log lines. The first two
 * tests use a LogRedaction of their own. The last one goes through the static Log, whose redaction
 * and sinks are shared with everything else in the process.
 */
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.Tests.Logging;

public sealed class LogRedactionTests
{
    /// <summary>
    /// The cases mark the limits: an escaped quote doesn't end the value early, an empty string is
    /// masked too, and a field name must match as a whole, so "uuid_count" and "my_uuid" stay. A
    /// null value and text that isn't JSON are left as they are.
    /// </summary>
    [Theory]
    [InlineData("PostRewardDouble Succeed: {\"user\":{\"id\":\"1\",\"uuid\":\"40c6-eb7b\",\"nickname\":\"n\"}}",
        "PostRewardDouble Succeed: {\"user\":{\"id\":\"1\",\"uuid\":\"***\",\"nickname\":\"n\"}}")]
    [InlineData("{\"access_token\" : \"a\\\"b\",\"refresh_token\":\"r\"}", "{\"access_token\" : \"***\",\"refresh_token\":\"***\"}")]
    [InlineData("{\"uuid\":\"\"}", "{\"uuid\":\"***\"}")]
    [InlineData("{\"uuid_count\":\"3\",\"my_uuid\":\"x\"}", "{\"uuid_count\":\"3\",\"my_uuid\":\"x\"}")]
    [InlineData("{\"uuid\":null}", "{\"uuid\":null}")]
    [InlineData("no json here: uuid=abc", "no json here: uuid=abc")]
    public void Values_of_named_fields_are_masked_and_nothing_else(string line, string expected)
    {
        var redaction = new LogRedaction();
        redaction.AddFields("uuid", "access_token", "refresh_token");
        Assert.Equal(expected, redaction.Apply(line));
    }

    [Fact]
    public void Adding_names_keeps_the_earlier_ones()
    {
        var redaction = new LogRedaction();
        redaction.AddFields("uuid");
        redaction.AddFields("password", "uuid");
        Assert.Equal("{\"uuid\":\"***\",\"password\":\"***\"}", redaction.Apply("{\"uuid\":\"u\",\"password\":\"p\"}"));
    }

    [Fact]
    public void Sinks_see_the_masked_line()
    {
        var sink = new ListSink();
        Log.AddSink(sink);
        try
        {
            // The name stays registered after the test, so it is one that no ordinary line would
            // contain.
            Log.Redaction.AddFields("log_redaction_test_secret");
            Log.Warning("Test", "{\"log_redaction_test_secret\":\"s3cr3t\"}");
        }
        finally
        {
            // Removed even when logging throws, so the sink doesn't go on collecting lines from
            // other tests.
            Log.RemoveSink(sink);
        }
        Assert.Contains(sink.Lines, l => l.Contains("\"log_redaction_test_secret\":\"***\""));
        Assert.DoesNotContain(sink.Lines, l => l.Contains("s3cr3t"));
    }

    /// <summary>
    /// Locks on both sides and hands out a copy, because lines can be written from other threads
    /// while a test reads them.
    /// </summary>
    private sealed class ListSink : ILogSink
    {
        private readonly List<string> _lines = new();
        public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToList(); } }
        public void Write(LogLevel level, string tag, string message) { lock (_lines) _lines.Add(message); }
    }
}
