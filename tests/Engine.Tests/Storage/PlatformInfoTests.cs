/*
 * Checks how the system locale becomes a language tag and how the device secret is kept.
 * FromLocale is tried directly on strings, while DetectLanguage is tried through environment
 * variables, which belong to the whole process and are restored afterwards. The secret depends on
 * the current data folder, so TempDataFolder gives each test its own.
 */
namespace Engine.Tests.Storage;

[Collection("process-wide state")]
public class PlatformInfoTests : IDisposable
{
    readonly TempDataFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Encoding and modifier suffixes are dropped. For Chinese a written script wins over the
    /// region: zh_hk gives zh-Hant, but zh-Hans-HK stays zh-Hans.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", "en-GB")]
    [InlineData("de_AT@euro", "de-AT")]
    [InlineData("zh_CN.UTF-8", "zh-Hans")]
    [InlineData("zh_TW", "zh-Hant")]
    [InlineData("zh_hk.UTF-8", "zh-Hant")]
    [InlineData("zh-Hans-HK", "zh-Hans")]
    [InlineData("zh-hant", "zh-Hant")]
    [InlineData("zh", "zh")]
    [InlineData("fr", "fr")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    public void The_system_locale_becomes_a_language_tag(string locale, string tag) => Assert.Equal(tag, PlatformInfo.FromLocale(locale));

    /// <summary>
    /// An empty variable counts as unset and passes the choice on; with all three empty the answer
    /// is English.
    /// </summary>
    [Theory]
    [InlineData("", "", "pt_BR.UTF-8", "pt-BR")]
    [InlineData("zh_TW.UTF-8", "", "en_US.UTF-8", "zh-Hant")]
    [InlineData("", "ja_JP.UTF-8", "en_US.UTF-8", "ja-JP")]
    [InlineData("", "", "", "en")]
    public void On_unix_the_language_follows_the_locale_variables_in_their_order(string all, string messages, string lang, string tag)
    {
        if (OperatingSystem.IsWindows())
            return;
        // ToArray reads the old values now; a lazy query would read them in the finally block,
        // after they were changed.
        var kept = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(n => (n, Environment.GetEnvironmentVariable(n))).ToArray();
        try
        {
            Environment.SetEnvironmentVariable("LC_ALL", all);
            Environment.SetEnvironmentVariable("LC_MESSAGES", messages);
            Environment.SetEnvironmentVariable("LANG", lang);
            Assert.Equal(tag, PlatformInfo.DetectLanguage());
        }
        finally
        {
            foreach (var (name, value) in kept)
                Environment.SetEnvironmentVariable(name, value);
        }
    }

    [Fact]
    public void The_device_secret_is_random_kept_and_private()
    {
        var first = DeviceIdentity.Secret;
        Assert.Matches("^[0-9a-f]{32}$", first);
        DeviceIdentity.Reset();
        Assert.Equal(first, DeviceIdentity.Secret);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(data.File(DeviceIdentity.FileName)));

        // Creating a second folder moves the process-wide data path, so the next secret is made
        // there.
        using var other = new TempDataFolder();
        Assert.NotEqual(first, DeviceIdentity.Secret);
    }
}
