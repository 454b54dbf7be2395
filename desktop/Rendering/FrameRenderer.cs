using PoseClash.Platform;
using PoseClash.Platform.UI;
using Raylib_cs;

namespace PoseClash.Desktop.Rendering;

/// <summary>
/// Draws one frame: the 3D cameras (render targets first), then every canvas of the UI system on top. Owns the GPU
/// resources (meshes, textures, the UI font) and frees them on dispose. Call inside BeginDrawing/EndDrawing.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private RaylibFontMetrics? font;

    public FrameRenderer()
    {
        scene = new SceneRenderer(textures);
        ui = new UiRenderer(textures);
    }

    /// <summary>The loaded UI font, when it loaded.</summary>
    public RaylibFontMetrics? Font => font;

    public int SceneDrawCalls => scene.DrawCalls;

    public int UiDrawCalls => ui.DrawCalls;

    /// <summary>Loads the shipped UI font and makes it the metrics of the engine's default font.</summary>
    public void LoadFont(Engine engine)
    {
        font ??= FontLoader.Load();
        if (font is not null) UiSystem.For(engine).DefaultFont.SetMetrics(font);
    }

    public void Draw(Engine engine)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        scene.Draw(engine, w, h);
        var list = UiSystem.For(engine).BuildDrawList();
        ui.Draw(list, h);
    }

    public void Dispose()
    {
        scene.Dispose();
        textures.Dispose();
        font?.Dispose();
    }
}
