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
}
