/*
 * Checks how time texts from the server become DateTime values, both through the time properties
 * of the data classes and through TimeText.TryParse itself. The property tests hold what a caller
 * sees: a FormatException with the field's name in it, or the parsed time. The long table takes
 * DateTime.TryParse as its measure, so a row is only a text and needs no expected value.
 */
using System.Globalization;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Services.Data;

public class TimeTextTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    public void A_required_time_that_does_not_read_names_its_field(string? text)
    {
        var e = Assert.Throws<FormatException>(() => new User { created_at = text }.CreatedAt);
        Assert.Contains("created_at", e.Message);
    }

    [Fact]
    public void A_required_time_reads_as_device_time()
    {
        var mail = new NotificationMail { created_at = "2026-03-01T08:30:00" };
        Assert.Equal(new DateTime(2026, 3, 1, 8, 30, 0), mail.CreatedAt);
    }

    [Theory]
    [InlineData("2026-12-30T22:32:26.580Z")]
    [InlineData("2026-12-30T22:32:26Z")]
    [InlineData("2026-12-30T22:32:26.5Z")]
    [InlineData("2026-12-30T22:32:26.1234567Z")]
    [InlineData("2026-12-30T22:32:26.12345678Z")]
    [InlineData("2026-12-31T23:59:59.999+09:00")]
    [InlineData("2026-01-01T00:00:00-05:30")]
    [InlineData("2026-03-29T01:30:00Z")]
    [InlineData("2026-10-25T00:30:00Z")]
    [InlineData("2026-03-01T08:30:00")]
    [InlineData("2026-03-01T08:30:00.25")]
    [InlineData("2024-02-29T12:00:00Z")]
    [InlineData("2026-02-29T12:00:00Z")]
    [InlineData("2026-13-01T00:00:00Z")]
    [InlineData("2026-12-30T24:00:00Z")]
    [InlineData("2026-12-30T22:32:26.Z")]
    [InlineData("2026-12-30T22:32:26+0900")]
    [InlineData("2026-12-30T22:32:26 +09:00")]
    [InlineData("2026-12-30 22:32:26")]
    [InlineData("2026-12-30T22:32:26z")]
    [InlineData("0001-01-01T00:00:00Z")]
    [InlineData("9999-12-31T23:59:59Z")]
    [InlineData("２０２６-12-30T22:32:26Z")]
    [InlineData("2026-12-30")]
    [InlineData("yesterday")]
    public void A_time_reads_as_the_general_parser_reads_it(string text)
    {
        // AssumeLocal takes a text without an offset as local time, and one with Z or an offset is
        // converted to local time, so the expected ticks follow the machine's time zone.
        var expected = DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var parsed);
        Assert.Equal(expected, TimeText.TryParse(text, out var time));
        // This runs for refused texts too: the general parser then leaves the default value, so
        // TimeText must do the same. Kind is compared on its own because DateTime equality ignores
        // it.
        Assert.Equal((parsed.Ticks, parsed.Kind), (time.Ticks, time.Kind));
    }
}
