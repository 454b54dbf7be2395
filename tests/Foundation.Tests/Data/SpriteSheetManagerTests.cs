/*
 * Checks SpriteSheetManager's look-ups by name and its two colour samplers. The constructor builds
 * a sheet of six sprites, hands it to the manager and loads the engine; xUnit creates the class
 * anew for each test, so no state is shared between them. The sampler tests ignore that sheet and
 * pass in tiny textures made by Square, whose pixels can be counted by hand.
 */
using PoseClash.Platform;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.UI;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Data;

public sealed class SpriteSheetManagerTests : IDisposable
{
    private static readonly Color A = Color.FromBytes(200, 10, 10);
    private static readonly Color B = Color.FromBytes(10, 200, 10);
    private static readonly Color C = Color.FromBytes(10, 10, 200);

    private readonly Engine engine = new(new EngineOptions { RethrowCallbackExceptions = true });
    private readonly SpriteSheetManager manager;

    public SpriteSheetManagerTests()
    {
        var texture = new Texture2D(64, 8, "sheet");
        var sheet = new SpriteSheet("sheet", texture);
        int x = 0;
        foreach (var name in new[] { "05", "123", "Stage_07", "Stage_123", "Dup(Clone)", "Dup" })
        {
            sheet.Add(new Sprite(name, texture, new Rect(x, 0, 8, 8)));
            // Sprites sit side by side, so the X of a rectangle identifies its sprite:
            // "Dup(Clone)" is at 32 and "Dup" at 40.
            x += 8;
        }
        manager = engine.Scene.CreateObject("Sprites").AddComponent<SpriteSheetManager>();
        // The sheet is assigned before Load, so it is already in place when the engine brings the
        // component up.
        manager.spriteSheet = sheet;
        engine.Load();
    }

    /// <summary>
    /// Two digits is a minimum width: 5 is padded to "05", while 123 keeps its three digits.
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(123, "123")]
    public void SharkPreview_NamesTheIdWithTwoDigits(int id, string name) => Assert.Equal(name, manager.GetSharkPreview(id)!.Name);

    [Theory]
    [InlineData(7, "Stage_07")]
    [InlineData(123, "Stage_123")]
    public void StageThumbnail_NamesTheStageWithTwoDigits(int stage, string name) => Assert.Equal(name, manager.GetStageThumbnail(stage)!.Name);

    [Fact]
    public void GetSprite_CloneMarksAreIgnored_TheLaterSpriteWins_AndAMissingNameWarns()
    {
        // Both sprites end up under the name "Dup" once the clone mark is dropped; X 40 shows that
        // the later one replaced the earlier.
        Assert.Equal(40f, manager.GetSprite("Dup")!.PixelRect.X);
        using var log = new LogRecorder();
        Assert.Null(manager.GetSprite("Stage_08"));
        Assert.True(log.Contains(LogLevel.Warning, "Stage_08"));
    }

    [Fact]
    public void ColourSamplers_ReadTheRectFromTheBottomRow_SkippingClearPixels()
    {
        // 4 x 4, y up: bottom row A A A C, next row B B clear clear, the top rows are outside the rectangle.
        var texture = Square(4, (x, y) => y switch
        {
            0 => x < 3 ? A : C,
            1 => x < 2 ? B : Color.Clear,
            _ => Color.White,
        });
        var rect = new Rect(0, 0, 4, 2);
        // GetMostColor returns the least frequent visited colour. The rectangle holds three A, two
        // B and one C, so the result is C.
        Assert.Equal(C, manager.GetMostColor(texture, rect));
        var average = manager.GetAverageColor(texture, rect);
        // Six pixels are visited and the two clear ones do not count in the divisor: red is (600 +
        // 20 + 10) / 6 = 105 of 255.
        Assert.Equal((3 * 200 + 2 * 10 + 10) / 6f / 255f, average.R, 4);
        Assert.Equal((3 * 10 + 2 * 200 + 10) / 6f / 255f, average.G, 4);
        Assert.Equal(1f, average.A);
    }

    [Fact]
    public void MostColor_AmongEquallyRareColours_IsTheFirstToAppear_AndWhiteWhenNothingIsVisited()
    {
        // A and B appear twice each. The scan starts at the bottom left pixel, which is B, and
        // that decides the tie.
        var texture = Square(2, (x, y) => y == 0 ? (x == 0 ? B : A) : (x == 0 ? A : B));
        Assert.Equal(B, manager.GetMostColor(texture, new Rect(0, 0, 2, 2)));
        var clear = Square(2, (_, _) => Color.Clear);
        Assert.Equal(Color.White, manager.GetMostColor(clear, new Rect(0, 0, 2, 2)));
        Assert.Equal(Color.White, manager.GetAverageColor(clear, new Rect(0, 0, 2, 2)));
    }

    [Fact]
    public void Samplers_RectBeyondThePixels_ReadOnlyWhatIsThere()
    {
        var texture = Square(2, (_, _) => A);
        // Of the 10 x 10 rectangle starting at (1, 1), just one pixel lies inside the 2 x 2
        // texture.
        Assert.Equal(A, manager.GetMostColor(texture, new Rect(1, 1, 10, 10)));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>A square texture whose pixel (x, y) counts y up from the bottom row.</summary>
    private static Texture2D Square(int side, Func<int, int, Color> colour)
    {
        var texture = new Texture2D(side, side);
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
                texture.SetPixel(x, side - 1 - y, colour(x, y));
        return texture;
    }
}
