/*
 * Checks that answers to advertising id requests travel through the engine's message queue: the
 * request returns first, and the callback runs in a later engine step. The fake and the desktop
 * implementation are both built on the queue of the same per-test engine, so a test has to step
 * that engine before it looks at an answer.
 */
using PoseClash.Platform.Device;
using PoseClash.Platform.Services.Tests.Support;

namespace PoseClash.Platform.Services.Tests.Device;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly Engine engine = Frames.NewEngine();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Fake_AdvertisingId_IsAnsweredAtTheNextFrameNotInsideTheCall()
    {
        var device = new FakeDeviceInfo(engine.Messages) { AdvertisingId = "id-1", AdTrackingEnabled = false };
        var answers = new List<(string, bool, string)>();

        Assert.True(device.RequestAdvertisingIdentifier((id, tracking, error) => answers.Add((id, tracking, error))));
        // Still empty here, which shows that the callback did not run inside the request; the step
        // below delivers it.
        Assert.Empty(answers);
        engine.Step(1f / 60f);

        Assert.Equal(new[] { ("id-1", false, "") }, answers);
    }

    [Fact]
    public void Fake_ThatNeverAnswers_NeverCallsBack()
    {
        var device = new FakeDeviceInfo(engine.Messages) { AnswersAdvertisingIdRequests = false };
        bool called = false;

        // With answers switched off the request returns false, yet it is still counted.
        Assert.False(device.RequestAdvertisingIdentifier((_, _, _) => called = true));
        engine.StepFrames(5);

        Assert.False(called);
        Assert.Equal(1, device.AdvertisingIdRequestCount);
    }

    [Fact]
    public void Desktop_DescribesTheMachineAndAnswersWithTheLimitedId()
    {
        var device = new DesktopDeviceInfo(engine.Messages);
        string? id = null;

        // Folds the tracking flag into the result: if tracking were reported as enabled, the id
        // comparison at the end would fail.
        device.RequestAdvertisingIdentifier((value, tracking, _) => id = tracking ? "tracking" : value);
        engine.Step(1f / 60f);

        Assert.False(string.IsNullOrWhiteSpace(device.OperatingSystem));
        Assert.StartsWith("Desktop", device.DeviceModel);
        Assert.Equal(DesktopDeviceInfo.LimitedAdvertisingId, id);
    }

    [Fact]
    public void Fake_OperatingSystem_HasTheAndroidApiLevelAfterTheFirstDash()
    {
        var os = new FakeDeviceInfo(engine.Messages).OperatingSystem;

        // Takes the two characters after the first dash, so a text such as "x-33y" gives "33".
        Assert.Equal("33", os.Substring(os.IndexOf('-') + 1, 2));
    }
}
