/*
 * Checks the static PublishManager members against a StudioScene that each test builds and
 * disposes. The page tests watch two outcomes: which addresses the scene's URL service recorded,
 * and whether the no-internet dialog object is active. The settings tests change scene fields in
 * the configure callback and read them back through the static properties. Where a log is checked,
 * the LogRecorder is created before the scene, so that messages logged during construction are
 * caught too.
 */
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Net;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Core;

public sealed class PublishManagerTests
{
    /// <summary>
    /// Holds method names, not delegates, because the test looks them up by reflection; nameof
    /// makes a rename fail at compile time.
    /// </summary>
    public static TheoryData<string, string> SocialPages => new()
    {
        { nameof(PublishManager.OpenFacebookPage), PublishManager.FacebookPage },
        { nameof(PublishManager.OpenInstagramPage), PublishManager.InstagramPage },
        { nameof(PublishManager.OpenTwitterPage), PublishManager.TwitterPage },
    };

    [Theory]
    [MemberData(nameof(SocialPages))]
    public void SocialPage_OpensWhenConnected_ElseShowsTheNoInternetDialog(string operation, string page)
    {
        using var studio = new StudioScene();
        // Lookup by name alone finds public methods only and throws if an overload makes the name
        // ambiguous, so each listed operation must stay public, static, without parameters and
        // returning bool.
        var open = typeof(PublishManager).GetMethod(operation)!;
        Assert.True((bool)open.Invoke(null, null)!);
        // Compared in normalised form, since a Uri may add a slash after a bare host.
        Assert.Equal(new Uri(page).AbsoluteUri, studio.Services.Urls.Last);
        Assert.False(studio.Internet.SceneObject.ActiveSelf);

        // The same scene goes offline after one successful open, so the single recorded address
        // below proves that the second call added none.
        studio.Services.Network.Reachability = NetworkReachability.NotReachable;
        Assert.False((bool)open.Invoke(null, null)!);
        Assert.Single(studio.Services.Urls.Opened);
        Assert.True(studio.Internet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PolicyPage_ChecksTheConnection_ProductAndDeveloperPagesDoNot()
    {
        using var studio = new StudioScene();
        studio.Services.Network.Reachability = NetworkReachability.NotReachable;
        PublishManager.OpenPolicyPage();
        Assert.True(studio.Internet.SceneObject.ActiveSelf);
        Assert.Empty(studio.Services.Urls.Opened);
        PublishManager.OpenProductPage();
        PublishManager.OpenDeveloperStore();
        // Both pages open although the network is still unreachable. The product page comes from a
        // scene field, the developer store from a constant.
        Assert.Equal(new[] { studio.Publish.androidProductPage, PublishManager.AndroidDeveloperStore }, studio.Services.Urls.Opened);
    }

    [Fact]
    public void Settings_ComeFromTheSceneFields()
    {
        using var studio = new StudioScene(configure: s =>
        {
            s.Publish.releaseYear = 2022;
            s.Publish.releaseMonth = 7;
            s.Publish.releaseDay = 4;
            s.Publish.releaseHour = 9;
            s.Publish.domain = "https://games.example";
            s.Publish.controllerFolder = "ctl";
            s.Publish.gameFolder = "pc";
        });
        Assert.Equal(new DateTime(2022, 7, 4, 9, 0, 0), PublishManager.ReleaseDate);
        Assert.Equal("https://games.example", PublishManager.Domain);
        Assert.Equal("ctl", PublishManager.ControllerFolder);
        Assert.Equal("pc", PublishManager.GameFolder);
    }

    [Fact]
    public void ReleaseDate_ThatIsNoDate_IsLogged_AndTheBuiltInOneIsUsed()
    {
        using var log = new LogRecorder();
        // Month 13 cannot form a DateTime, so the result must be the fallback, 1 March 2021 at
        // midnight.
        using var studio = new StudioScene(configure: s => s.Publish.releaseMonth = 13);
        Assert.Equal(new DateTime(2021, 3, 1), PublishManager.ReleaseDate);
        Assert.True(log.Contains(LogLevel.Error, "not a date"));
    }

    [Fact]
    public void AccessManager_CreatedBeforeThePublishingSettings_IsWarned()
    {
        using var log = new LogRecorder();
        // Moving the publishing object under the device object is enough to change the creation
        // order; the warning is logged while the scene is being built.
        using var studio = new StudioScene(configure: s => s.Publish.SceneObject.SetParent(s.Device.SceneObject));
        Assert.True(log.Contains(LogLevel.Warning, "before the publishing settings"));
    }
}
