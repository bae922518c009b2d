/*
 * Checks which addresses `App.OpenUrl` accepts and that the device id survives repeated reads but
 * not damage to its file.
 */
namespace Glyphora.Engine.Tests;

public sealed class AppTests : StageTest
{
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool opened) =>
        Assert.Equal(opened, App.OpenUrl(url));

    [Fact]
    public void The_device_id_lasts_and_a_damaged_one_is_replaced()
    {
        var id = App.DeviceId;
        Assert.Equal(id, App.DeviceId);
        // The id was already read in this run, so the property must notice the changed file, not
        // rely on a remembered value.
        File.WriteAllText(Path.Combine(App.DataFolder, "device-id"), "garbage");
        Assert.Matches("^[0-9a-f]{32}$", App.DeviceId);
    }
}
