/*
 * Runs the window host on small scenes built in code and checks the pixels of the screenshot it
 * saves. The usual path: a SceneBuildList goes through Game into WindowHost.Run, and the PNG left
 * in the temp folder comes back through Screenshot.Load. Where positions matter, the same scene is
 * also run in a headless GameRuntime, whose camera and interface give the expected pixels; these
 * count from the view's corner, so the letterbox offset is added. Content comes from the folder
 * the constructor fills. Sharing one xUnit collection keeps these tests from running in parallel
 * with others in it.
 */
using System.Numerics;
using Quiver.Desktop.Art;
using Quiver.Desktop.CommandLine;
using Quiver.Desktop.Input;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.PostProcessing;
using Quiver.Engine.Scenes;
using Quiver.Engine.UI;
using Quiver.Game;
using SkiaSharp;

namespace Quiver.Desktop.Tests.Window;

/// <summary>Opens the window in this process on small scenes whose every pixel is known.</summary>
[Collection(WindowTests.Name)]
public sealed class WindowHostTests : IDisposable
{
    /// <summary>
    /// Relative to the content root: the constructor writes the file there and sprites name it by
    /// the same path.
    /// </summary>
    private const string HalvesSprite = "Art/Test/halves.svg";
    /// <summary>
    /// How far, in pixels, a drawn edge may lie from its predicted place; predictions are
    /// fractional while BoxOf returns whole columns and rows.
    /// </summary>
    private const float PixelTolerance = 2f;
    /// <summary>
    /// Dark grey rather than black, so the view can be told from the black bars beside it. With
    /// each channel at 48 it matches none of the colour tests that look for markers.
    /// </summary>
    private static readonly Color Backdrop = Color.FromHex("#303030");
    /// <summary>
    /// Off the origin in x and y, so sprites drawn without regard to the camera's place would miss
    /// their predicted corners.
    /// </summary>
    private static readonly Vector3 CameraPosition = new(0.5f, 0.25f, -10f);
    private static readonly Vector3 TextPosition = new(3f, 2.5f, 0f);
    private const float TextSize = 0.8f; // world units

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share pictures or
    /// screenshots; Dispose removes the folder even when a check fails.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-window-");
    private readonly string contentRoot;

    public WindowHostTests()
    {
        contentRoot = Path.Combine(folder.FullName, "Content");
        // The game's own fonts are copied because contentRoot replaces the whole content folder;
        // the pictures are only those the tests write.
        CopyFolder(Path.Combine(WindowHost.ContentRoot(QuiverGame.Definition), "Fonts"), Path.Combine(contentRoot, "Fonts"));
        Directory.CreateDirectory(Path.Combine(contentRoot, "Art", "Test"));
        // Red fills x 0 to 150 and blue 150 to 300, so the left half is red and the right half
        // blue; a mirrored drawing swaps them.
        File.WriteAllText(Path.Combine(contentRoot, HalvesSprite),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 200"><rect width="150" height="200" fill="#ff0000"/><rect x="150" width="150" height="200" fill="#0000ff"/></svg>""");
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>A game of one scene, with this test's pictures and fonts.</summary>
    private GameDefinition Game(SceneBuildList buildList) => new() { CreateBuildList = () => buildList, ContentFolder = contentRoot };

    /// <summary>
    /// A plain magenta rectangle, a green one turned 30°, a red-blue picture mirrored left to right and farther
    /// back, an orange rectangle shown only inside a mask, a yellow world text and a cyan interface panel.
    /// </summary>
    private static void BuildMarkers(GameRuntime runtime)
    {
        GameObject cameraObject = runtime.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Backdrop;

        Marker(runtime, "Magenta", new Vector3(2f, -1f, 0f), 0f, new Vector2(2f, 1f), Color.FromHex("#ff00ff"));
        Marker(runtime, "Green", new Vector3(-2.5f, -1.5f, 0f), 30f, new Vector2(2f, 1f), Color.FromHex("#00ff00"));
        // At z 6 this stands 16 units from the camera in depth, the other markers 10, so
        // perspective shrinks it to 10/16 of its size at z 0; a drawing that ignored depth would
        // miss its corners.
        SpriteRenderer halves = Marker(runtime, "Halves", new Vector3(-2f, 2f, 6f), 0f, new Vector2(3f, 2f), Color.White);
        halves.Sprite = HalvesSprite;
        halves.FlipX = true;

        // The sprite spans x -5.5 to -3.5 and y 1.9 to 3.1, the mask x -5.5 to -4.5 and y 1.5 to
        // 3.5. So only the sprite's left half may show, at its full height.
        SpriteRenderer masked = Marker(runtime, "Orange", new Vector3(-4.5f, 2.5f, 0f), 0f, new Vector2(2f, 1.2f), Color.FromHex("#ff8000"));
        masked.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        GameObject mask = runtime.CreateObject("Mask");
        mask.Transform.Position = new Vector3(-5f, 2.5f, 0f);
        mask.AddComponent<SpriteMask>().Size = new Vector2(1f, 2f);

        GameObject label = runtime.CreateObject("Label");
        label.Transform.Position = TextPosition;
        var text = label.AddComponent<WorldText>();
        // A pair of capital H is symmetrical from left to right, so the middle of its lit pixels
        // is also the middle of the text.
        text.Text = "HH";
        text.FontSize = TextSize;
        text.Color = Color.FromHex("#ffff00");

        GameObject canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<UIRect>();
        canvas.AddComponent<Canvas>();
        GameObject panel = runtime.CreateObject("Panel", canvas.Transform);
        var rect = panel.AddComponent<UIRect>();
        // Anchors of (0, 1) pin the panel to the canvas's top left corner; y grows upward there,
        // so the -80 below moves it down.
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.AnchoredPosition = new Vector2(120f, -80f);
        rect.SizeDelta = new Vector2(160f, 90f);
        panel.AddComponent<Image>().Color = Color.FromHex("#00ffff");
    }

    /// <summary>
    /// Returns the renderer so that a caller can add a picture, a flip, a mask rule or a sorting
    /// order; without a picture the sprite is a plain rectangle in its colour.
    /// </summary>
    private static SpriteRenderer Marker(GameRuntime runtime, string name, Vector3 position, float degrees, Vector2 size, Color color)
    {
        GameObject marker = runtime.CreateObject(name);
        marker.Transform.Position = position;
        marker.Transform.Rotation = Rotation.AboutZ(degrees);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Color = color;
        return sprite;
    }

    /// <summary>The scene run headless on a game view of this size: what the engine says about where things are.</summary>
    private static GameRuntime Headless(int viewWidth, int viewHeight)
    {
        // The builder is the one the window runs, so prediction and screenshot describe the same
        // scene. The size must be that of the letterboxed view, not of the window, and is set
        // before the scene loads.
        var runtime = new GameRuntime(new SceneBuildList().Add("Markers", BuildMarkers));
        runtime.Screen.Resize(viewWidth, viewHeight);
        runtime.LoadFirstScene(runtime.Scenes.BuildList.Scenes[0]);
        runtime.Tick(1f / 60f);
        return runtime;
    }

    /// <summary>Where the engine says a sprite's (or mask's) corners are on a game view of this size.</summary>
    private static Vector2[] PredictedCorners(string name, int viewWidth, int viewHeight)
    {
        GameRuntime runtime = Headless(viewWidth, viewHeight);
        Camera camera = runtime.Rendering.MainCamera!;
        // Single fails the test when the name is missing or used twice. Asking for QuadRenderer
        // finds a sprite's renderer and a mask alike.
        var sprite = runtime.Scene.Objects.Single(o => o.Name == name).GetComponent<QuadRenderer>()!;
        Vector2 min = sprite.LocalMin;
        Vector2 max = sprite.LocalMax;
        // The corners go round the rectangle in the sprite's own space, and TransformPoint turns
        // and places them. After a turn the first need not be leftmost or lowest, so callers take
        // minima and maxima over all four.
        return new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) }
            .Select(corner => camera.WorldToScreenPoint(sprite.Transform.TransformPoint(new Vector3(corner, 0f))))
            .Select(pixel => new Vector2(pixel.X, pixel.Y))
            .ToArray();
    }

    private Screenshot RunMarkers(int windowWidth, int windowHeight)
    {
        string shot = Path.Combine(folder.FullName, $"markers-{windowWidth}x{windowHeight}.png");
        var options = new RunOptions { Width = windowWidth, Height = windowHeight, Frames = 3, ScreenshotPath = shot, FreshPreferences = true };

        // Run returns once its frames are done, so the picture can be read straight after; Load
        // fails the test if none was written.
        WindowHost.Run(Game(new SceneBuildList().Add("Markers", BuildMarkers)), options, []);

        return Screenshot.Load(shot);
    }

    [WindowTheory]
    [InlineData(640, 360)]
    [InlineData(800, 360)]
    public void Sprites_land_where_the_camera_projects_them_inside_the_letterboxed_view(int windowWidth, int windowHeight)
    {
        GameViewport view = GameViewport.Fit(windowWidth, windowHeight);
        Screenshot shot = RunMarkers(windowWidth, windowHeight);
        // The screenshot covers the whole window while predictions count from the view's corner;
        // this shift takes one to the other.
        var offset = new Vector2(view.X, view.Y);

        Assert.Equal((windowWidth, windowHeight), (shot.Width, shot.Height));
        Vector2[] magenta = PredictedCorners("Magenta", view.Width, view.Height).Select(c => c + offset).ToArray();
        // BoxOf returns null when no pixel matches; throwing here reports a missing sprite instead
        // of a wrong edge.
        var box = shot.BoxOf(p => p.Red > 200 && p.Green < 60 && p.Blue > 200) ?? throw new Xunit.Sdk.XunitException("the magenta sprite was not drawn");
        Assert.Equal(magenta.Min(c => c.X), box.Left, PixelTolerance);
        // A right edge at 200 lights columns up to 199, and BoxOf gives the last lit column, hence
        // the 1 taken off; the bottom edge works the same way.
        Assert.Equal(magenta.Max(c => c.X) - 1f, box.Right, PixelTolerance);
        Assert.Equal(magenta.Min(c => c.Y), box.Top, PixelTolerance);
        Assert.Equal(magenta.Max(c => c.Y) - 1f, box.Bottom, PixelTolerance);

        // Turned counter-clockwise, the green sprite's highest corner is its top right one.
        Vector2[] green = PredictedCorners("Green", view.Width, view.Height).Select(c => c + offset).ToArray();
        // With half sizes 1 and 0.5, a 30° turn puts the top right corner at (0.62, 0.93) from the
        // centre. Turned the wrong way, the top left corner would be highest, at (-0.62, 0.93), so
        // the x check below tells the two directions apart.
        Vector2 highest = green.MinBy(c => c.Y);
        var greenBox = shot.BoxOf(p => p.Green > 200 && p.Red < 60 && p.Blue < 60) ?? throw new Xunit.Sdk.XunitException("the green sprite was not drawn");
        Assert.Equal(highest.Y, greenBox.Top, PixelTolerance);
        // One row below the tip its edges have begun to spread, about 1.7 pixels left and 0.6
        // right per row. The average therefore drifts left by about 0.6 a row, which stays inside
        // the tolerance.
        int topRow = greenBox.Top + 1;
        float topRowX = (float)Enumerable.Range(0, shot.Width).Where(x => shot[x, topRow].Green > 200 && shot[x, topRow].Red < 60).Average();
        Assert.Equal(highest.X, topRowX, PixelTolerance);

        // A view that begins at column 0 has no side bars to check. Otherwise one pixel is taken
        // halfway across the left bar and one two columns inside the view.
        if (view.X > 0)
        {
            Assert.Equal(SKColors.Black, shot[view.X / 2, windowHeight / 2]);
            Assert.NotEqual(SKColors.Black, shot[view.X + 2, windowHeight / 2]);
        }
    }

    [WindowFact]
    public void Masks_texts_and_the_interface_land_where_the_engine_places_them()
    {
        // The window is wide, so a mask, text or panel placed without the shift past the left bar
        // is caught. The sprite's top and the text's height are checked without a vertical shift,
        // which holds while the view starts at row 0.
        GameViewport view = GameViewport.Fit(800, 360);
        var offset = new Vector2(view.X, view.Y);
        Screenshot shot = RunMarkers(800, 360);

        // The orange sprite shows only where it overlaps its mask.
        Vector2[] sprite = PredictedCorners("Orange", view.Width, view.Height);
        Vector2[] mask = PredictedCorners("Mask", view.Width, view.Height);
        // Green between 100 and 160 takes in the orange, whose green is 128, and keeps out the
        // yellow text and the magenta sprite, at 255 and 0.
        var orange = shot.BoxOf(p => p.Red > 200 && p.Green is > 100 and < 160 && p.Blue < 60) ?? throw new Xunit.Sdk.XunitException("the masked sprite was not drawn");
        // The visible part runs from the further right of the two left edges to the further left
        // of the two right edges. The mask reaches above the sprite, so the top is the sprite's
        // own.
        Assert.Equal(MathF.Max(sprite.Min(c => c.X), mask.Min(c => c.X)) + offset.X, orange.Left, PixelTolerance);
        Assert.Equal(MathF.Min(sprite.Max(c => c.X), mask.Max(c => c.X)) + offset.X - 1f, orange.Right, PixelTolerance);
        Assert.Equal(sprite.Min(c => c.Y), orange.Top, PixelTolerance);

        // The world text is centred on its position, its letters most of a line high.
        GameRuntime headless = Headless(view.Width, view.Height);
        Camera camera = headless.Rendering.MainCamera!;
        Vector3 anchor = camera.WorldToScreenPoint(TextPosition);
        // Screen rows grow downward, so the point one text size higher has the smaller Y and this
        // comes out negative; the checks use its absolute value. For a 30 pixel line they allow
        // the centre 6 pixels of error and the letters a height of 15 to 30.
        float lineHeight = camera.WorldToScreenPoint(TextPosition + Vector3.UnitY * TextSize).Y - anchor.Y;
        var yellow = shot.BoxOf(p => p.Red > 200 && p.Green > 200 && p.Blue < 80) ?? throw new Xunit.Sdk.XunitException("the world text was not drawn");
        Assert.Equal(anchor.X + offset.X, (yellow.Left + yellow.Right) / 2f, PixelTolerance + 1f);
        Assert.Equal(anchor.Y, (yellow.Top + yellow.Bottom) / 2f, MathF.Abs(lineHeight) * 0.2f);
        Assert.InRange(yellow.Bottom - yellow.Top, MathF.Abs(lineHeight) * 0.5f, MathF.Abs(lineHeight));

        // The interface panel is where the interface lays it out, shifted into the letterboxed view.
        RectArea panel = headless.Interface.BuildDrawList().Single(item => item.Source?.GameObject.Name == "Panel").ScreenRect;
        var cyan = shot.BoxOf(p => p.Green > 200 && p.Blue > 200 && p.Red < 60) ?? throw new Xunit.Sdk.XunitException("the interface panel was not drawn");
        Assert.Equal(panel.X + offset.X, cyan.Left, PixelTolerance);
        Assert.Equal(panel.Y + offset.Y, cyan.Top, PixelTolerance);
        Assert.Equal(panel.X + panel.Width + offset.X - 1f, cyan.Right, PixelTolerance);
        Assert.Equal(panel.Y + panel.Height + offset.Y - 1f, cyan.Bottom, PixelTolerance);
    }

    [WindowFact]
    public void A_translucent_sprite_lightens_a_light_background_instead_of_darkening_it()
    {
        string shot = Path.Combine(folder.FullName, "translucent.png");
        var options = new RunOptions { Width = 640, Height = 360, Frames = 3, ScreenshotPath = shot, FreshPreferences = true };
        var scene = new SceneBuildList().Add("Haze", runtime =>
        {
            GameObject cameraObject = runtime.CreateObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#e0e0e0");
            Marker(runtime, "Haze", Vector3.Zero, 0f, new Vector2(4f, 3f), Color.White.WithAlpha(0.5f));
        });

        WindowHost.Run(Game(scene), options, []);

        // Half white over #e0e0e0 is about #efefef; a view copied with its alpha would come out near #b3b3b3.
        SKColor middle = Screenshot.Load(shot)[320, 180];
        // The bounds leave out both the bare background at 0xe0 and solid white at 0xff, so a haze
        // that is missing or opaque fails too.
        Assert.InRange((int)middle.Red, 0xe8, 0xf6);
    }

    /// <summary>A view white above and black below, through the screen effects of one profile.</summary>
    private Screenshot RunEffects(string name, Action<PostProcessProfile> effects)
    {
        string shot = Path.Combine(folder.FullName, $"{name}.png");
        var options = new RunOptions { Width = 640, Height = 360, Frames = 3, ScreenshotPath = shot, FreshPreferences = true };
        var scene = new SceneBuildList().Add("Effects", runtime =>
        {
            GameObject cameraObject = runtime.CreateObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            cameraObject.AddComponent<Camera>().BackgroundColor = Color.Black;
            // Centred at y 5 and 10 high, the white spans y 0 to 10. Its lower edge is level with
            // the camera, so it falls on the middle row and splits the view in two.
            Marker(runtime, "Upper half", new Vector3(0f, 5f, 0f), 0f, new Vector2(40f, 10f), Color.White);
            var profile = new PostProcessProfile("Test effects");
            // The caller's effects are added while the scene is being built, inside Run, and
            // before the volume is given the profile.
            effects(profile);
            runtime.CreateObject("Effects").AddComponent<PostProcessVolume>().Profile = profile;
        });

        WindowHost.Run(Game(scene), options, []);
        return Screenshot.Load(shot);
    }

    [WindowFact]
    public void Split_colours_leave_no_tinted_line_along_the_edges_of_the_view()
    {
        Screenshot shot = RunEffects("aberration", profile => profile.Add<ChromaticAberration>().Intensity = 1f);

        // White and black both have three equal channels, so a gap between channels means a tint.
        // The three outermost rows at top and bottom are read, in every fourth column.
        foreach (int y in new[] { 0, 1, 2, shot.Height - 3, shot.Height - 2, shot.Height - 1 })
        {
            for (int x = 0; x < shot.Width; x += 4)
            {
                SKColor pixel = shot[x, y];
                Assert.True(Math.Abs(pixel.Red - pixel.Blue) < 40 && Math.Abs(pixel.Red - pixel.Green) < 40, $"pixel ({x}, {y}) is tinted: {pixel}");
            }
        }
    }

    [WindowTheory]
    [InlineData(0.15f, 0.45f)]
    [InlineData(0.5f, 0.1f)]
    public void A_light_vignette_already_darkens_the_corners_and_leaves_the_middle_alone(float intensity, float smoothness)
    {
        Screenshot shot = RunEffects($"vignette-{intensity}", profile =>
        {
            Vignette vignette = profile.Add<Vignette>();
            vignette.Intensity = intensity;
            vignette.Smoothness = smoothness;
        });

        SKColor corner = shot[2, 2];
        // Both points lie in the white upper half, this one a quarter of the way down, so without
        // a vignette each would be near 255. The corner must fall under 200 while this one may
        // lose 3 at most.
        SKColor middle = shot[shot.Width / 2, shot.Height / 4];
        Assert.Equal(255, middle.Red, 3f);
        Assert.True(corner.Red < 200, $"the top left corner is {corner}; a vignette of {intensity} should darken it");
    }

    /// <summary>A green sprite behind an opaque picture, a yellow block and a half-clear haze, each over part of it.</summary>
    private static void BuildLayers(GameRuntime runtime)
    {
        GameObject cameraObject = runtime.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.Black;
        // Order 0 puts the green at the back, over x -4 to 4 and y -2 to 2. The picture covers x
        // -4.5 to -1.5, the block x -1 to 1 below y -1, and the haze x 2 to 4, so the green stays
        // bare in the middle above the block.
        Marker(runtime, "Back", Vector3.Zero, 0f, new Vector2(8f, 4f), Color.FromHex("#00ff00")).SortingOrder = 0;
        SpriteRenderer picture = Marker(runtime, "Solid picture", new Vector3(-3f, 0f, 0f), 0f, new Vector2(3f, 6f), Color.White);
        picture.Sprite = HalvesSprite;
        picture.SortingOrder = 1;
        Marker(runtime, "Solid block", new Vector3(0f, -2f, 0f), 0f, new Vector2(2f, 2f), Color.FromHex("#ffff00")).SortingOrder = 1;
        Marker(runtime, "Haze", new Vector3(3f, 0f, 0f), 0f, new Vector2(2f, 6f), Color.White.WithAlpha(0.5f)).SortingOrder = 2;
    }

    [WindowFact]
    public void A_sprite_partly_behind_solid_pictures_shows_where_they_leave_it_uncovered_or_see_through()
    {
        string shot = Path.Combine(folder.FullName, "layers.png");
        var options = new RunOptions { Width = 640, Height = 360, Frames = 3, ScreenshotPath = shot, FreshPreferences = true };
        var scene = new SceneBuildList().Add("Layers", BuildLayers);

        WindowHost.Run(Game(scene), options, []);

        Screenshot image = Screenshot.Load(shot);
        // The same build list is loaded without a window, only to ask its camera for pixels.
        // Nothing in the scene moves, so no tick is needed, but the size must equal the window's.
        var headless = new GameRuntime(scene);
        headless.Screen.Resize(640, 360);
        headless.LoadFirstScene(scene.Scenes[0]);
        Camera camera = headless.Rendering.MainCamera!;
        // Turns a point on the z 0 plane into its screenshot pixel, dropping the fraction. No
        // offset is added, so it fits only a view that fills the window.
        SKColor At(float x, float y)
        {
            Vector3 pixel = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
            return image[(int)pixel.X, (int)pixel.Y];
        }
        Assert.Equal(new SKColor(0, 255, 0), At(0f, 1f));
        Assert.Equal(new SKColor(255, 255, 0), At(0f, -1.5f));
        // The picture's seam is at x -3, so these points fall one unit to either side of it, in
        // the red and the blue half.
        SKColor pictureLeft = At(-4f, 0f), pictureRight = At(-2f, 0f);
        Assert.True(pictureLeft.Red > 200 && pictureLeft.Green < 60, $"the picture's left half is {pictureLeft}");
        Assert.True(pictureRight.Blue > 200 && pictureRight.Green < 60, $"the picture's right half is {pictureRight}");
        SKColor hazed = At(3f, 0f);
        // Half white over pure green is about (127, 255, 127). Were the green left out behind the
        // haze, the green channel would sink to about 127 as well, over the black background.
        Assert.True(hazed.Green > 240 && hazed.Red is > 100 and < 160, $"the green behind the haze is {hazed}");
    }

    [WindowFact]
    public void A_picture_edited_between_runs_is_drawn_anew_rather_than_taken_from_the_raster_cache()
    {
        const string swatch = "Art/Test/swatch.svg";
        string shot = Path.Combine(folder.FullName, "swatch.png");
        var options = new RunOptions { Width = 640, Height = 360, Frames = 3, ScreenshotPath = shot, FreshPreferences = true };
        var scene = new SceneBuildList().Add("Swatch", runtime =>
        {
            GameObject cameraObject = runtime.CreateObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            cameraObject.AddComponent<Camera>();
            Marker(runtime, "Swatch", Vector3.Zero, 0f, new Vector2(4f, 3f), Color.White).Sprite = swatch;
        });
        // Rewrites the picture, runs the scene again and reads the centre. Path and file length
        // stay the same from run to run, as the fills are equally long, so only the content tells
        // the versions apart.
        SKColor Middle(string fill)
        {
            File.WriteAllText(Path.Combine(contentRoot, swatch), $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 30"><rect width="40" height="30" fill="{fill}"/></svg>""");
            WindowHost.Run(Game(scene), options, []);
            return Screenshot.Load(shot)[320, 180];
        }

        Assert.Equal(new SKColor(255, 0, 0), Middle("#ff0000"));
        Assert.Equal(new SKColor(0, 0, 255), Middle("#0000ff"));
        // Going back to the first content must give red again, not the blue drawn just before.
        Assert.Equal(new SKColor(255, 0, 0), Middle("#ff0000"));
        // The colours say something about the cache only if it is in use, so its folder must hold
        // files.
        Assert.NotEmpty(Directory.GetFiles(RasterCache.DefaultFolder(Environment.GetEnvironmentVariable)));
    }

    [WindowFact]
    public void An_outlined_world_text_has_a_dark_rim_round_its_letters_on_a_light_background()
    {
        string shot = Path.Combine(folder.FullName, "outline.png");
        var options = new RunOptions { Width = 640, Height = 360, Frames = 3, ScreenshotPath = shot, FreshPreferences = true };
        var scene = new SceneBuildList().Add("Outline", runtime =>
        {
            GameObject cameraObject = runtime.CreateObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            cameraObject.AddComponent<Camera>().BackgroundColor = Color.White;
            var text = runtime.CreateObject("Count").AddComponent<WorldText>();
            text.Text = "20";
            text.FontSize = 2f;
            text.Color = Color.FromHex("#ffff00");
            text.OutlineColor = Color.Black;
        });

        WindowHost.Run(Game(scene), options, []);

        Screenshot image = Screenshot.Load(shot);
        // Low blue separates the yellow letters from the white background, which also has red and
        // green over 200.
        var letters = image.BoxOf(p => p.Red > 200 && p.Green > 200 && p.Blue < 80) ?? throw new Xunit.Sdk.XunitException("the text was not drawn");
        var rim = image.BoxOf(p => p.Red < 60 && p.Green < 60 && p.Blue < 60) ?? throw new Xunit.Sdk.XunitException("the text has no rim");
        // Each comparison is strict, so the rim must show at least one pixel beyond the letters on
        // all four sides.
        Assert.True(rim.Left < letters.Left && rim.Right > letters.Right && rim.Top < letters.Top && rim.Bottom > letters.Bottom, $"the rim {rim} does not surround the letters {letters}");
    }

    [WindowFact]
    public void A_flipped_sprite_shows_its_picture_mirrored()
    {
        Screenshot shot = RunMarkers(640, 360);
        // The corners are used without an offset, which relies on the view filling a 640 by 360
        // window.
        Vector2[] corners = PredictedCorners("Halves", 640, 360);
        float left = corners.Min(c => c.X), right = corners.Max(c => c.X);
        int middleY = (int)corners.Average(c => c.Y);

        // A quarter and three quarters of the width are the centres of the two halves, far from
        // the seam, so a few pixels of error do not matter.
        SKColor leftQuarter = shot[(int)(left + (right - left) * 0.25f), middleY];
        SKColor rightQuarter = shot[(int)(left + (right - left) * 0.75f), middleY];

        Assert.True(leftQuarter.Blue > 200 && leftQuarter.Red < 60, $"left quarter is {leftQuarter}, expected the picture's blue right half");
        Assert.True(rightQuarter.Red > 200 && rightQuarter.Blue < 60, $"right quarter is {rightQuarter}, expected the picture's red left half");
    }

    /// <summary>A missing picture is found as the art is made ready; a level that does not read, as the scene builds (beside the window opening).</summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Content_that_does_not_load_stops_the_run_with_exit_2_naming_the_fault(bool unreadableLevel)
    {
        const string LevelFault = "Level 'Broken' names no template 'Tower'.";
        var buildList = new SceneBuildList().Add("Broken", runtime =>
        {
            BuildMarkers(runtime);
            // The markers are built first in both cases, so the rest of the scene is sound.
            // Throwing here skips the lost picture, which leaves each case just one fault.
            if (unreadableLevel) throw new SceneContentException(LevelFault);
            runtime.CreateObject("Lost").AddComponent<SpriteRenderer>().Sprite = "Art/Test/lost.svg";
        });
        var error = new StringWriter();

        // Goes through the Launcher because the exit code and the message are what is tested;
        // Error is replaced so that the message can be read.
        int exit = new Launcher(Game(buildList), WindowHost.Run) { Error = error }.Run(["--width", "640", "--height", "360", "--frames", "3", "--fresh"]);

        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.Contains(unreadableLevel ? LevelFault : Path.Combine(contentRoot, "Art", "Test", "lost.svg"), error.ToString());
    }

    /// <summary>
    /// Two plain blue signs in an open menu over a grey backdrop, the first focused and held down by
    /// the gamepad's A: the backdrop is dimmed, a gold ring surrounds the first sign and it is shaded darker than the second.
    /// </summary>
    [WindowFact]
    public void An_open_menu_dims_the_game_rings_its_focus_and_shades_a_pressed_sign()
    {
        string shot = Path.Combine(folder.FullName, "menu.png");
        var sign = Color.FromHex("#2050a0");
        var scene = new SceneBuildList().Add("Menu", runtime =>
        {
            GameObject cameraObject = runtime.CreateObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#808080");
            GameObject root = runtime.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            Menu menu = runtime.CreateObject("Panel", root.Transform).AddComponent<Menu>();
            // Half black over #808080 gives about 0x40, the middle of the range checked at pixel
            // (20, 20), which lies outside both signs.
            menu.Dim = Color.Black.WithAlpha(0.5f);
            menu.GameObject.AddComponent<UIRect>();
            foreach ((string name, float y) in new[] { ("First", 150f), ("Second", -150f) })
            {
                UIRect rect = runtime.CreateObject(name, menu.Transform).AddComponent<UIRect>();
                rect.SizeDelta = new Vector2(600f, 150f);
                rect.AnchoredPosition = new Vector2(0f, y);
                rect.GameObject.AddComponent<Image>().Color = sign;
                rect.GameObject.AddComponent<Button>();
            }
        });
        // A press from before the menu showed would not count: A goes down once it is up.
        var pad = new ScriptedDeviceReader(frame => new GamepadReading(Available: true, JumpHeld: frame >= 2, false, false, false, Vector2.Zero, Vector2.Zero), _ => []);

        WindowHost.Run(Game(scene), new RunOptions { Width = 640, Height = 360, Frames = 3, ScreenshotPath = shot, FreshPreferences = true }, [], () => pad);

        // Canvas 1920x1080 on 640x360: the signs are 200x50 pixels, centred at y 130 and 230.
        Screenshot picture = Screenshot.Load(shot);
        Assert.InRange((int)picture[20, 20].Red, 0x38, 0x48);
        SKColor first = picture[320, 130];
        SKColor second = picture[320, 230];
        // The sign's own blue is 0xa0. So narrow a range shows that the dim lies behind the signs,
        // as half black over them would give 0x50.
        Assert.InRange((int)second.Blue, 0x9a, 0xa6);
        Assert.True(first.Blue < second.Blue - 20, $"the pressed sign is {first}, the other {second}");
        // The first sign is 50 pixels high about y 130, so its top edge is at 105; rows 90 to 105
        // are searched, and one gold pixel is enough.
        bool gold = Enumerable.Range(90, 16).Any(y => picture[320, y] is { Red: > 200, Green: > 150, Blue: < 150 });
        Assert.True(gold, "no gold ring above the focused sign");
    }

    [WindowFact]
    public void A_game_that_quits_closes_the_window_after_that_frame_with_its_preferences_saved()
    {
        string preferences = Path.Combine(folder.FullName, "prefs.json");
        var buildList = new SceneBuildList().Add("Quitting", runtime =>
        {
            BuildMarkers(runtime);
            runtime.CreateObject("Quitter").AddComponent<Quitter>();
        });

        // Six hundred frames is only a ceiling: the run must end by the quit, or the reported
        // frame is wrong.
        RunReport report = WindowHost.Run(Game(buildList), new RunOptions { Width = 640, Height = 360, Frames = 600, PreferencesPath = preferences }, []);

        Assert.Equal(Quitter.QuitFrame, report.Frame);
        // Quitter writes its number each frame, so finding this one shows that the value set in
        // the quitting frame itself reached the file.
        Assert.Contains($"\"frame\":{Quitter.QuitFrame}", File.ReadAllText(preferences));
    }

    [WindowFact]
    public void While_F1_shows_the_controls_card_over_the_middle_of_the_view_the_game_waits()
    {
        string shot = Path.Combine(folder.FullName, "card.png");
        var keys = new ScriptedDeviceReader(_ => default, _ => []);
        // The key is not taken out of KeysDown again, so F1 counts as held in all four frames.
        keys.KeysDown.Add(Raylib_cs.KeyboardKey.F1);

        RunReport report = WindowHost.Run(Game(new SceneBuildList().Add("Markers", BuildMarkers)),
            new RunOptions { Width = 640, Height = 360, Frames = 4, ScreenshotPath = shot, FreshPreferences = true }, [], () => keys);

        // The window runs four frames, yet the game's own count stays at 0 because the card is up
        // from the start.
        Assert.Equal(0, report.Frame);
        SKColor middle = Screenshot.Load(shot)[320, 180];
        Assert.True(middle is { Red: > 200, Green: > 190, Blue: > 150 }, $"the middle of the view is {middle}, not the card's parchment");
    }

    /// <summary>
    /// With one frame the camera moves in the only frame there is, so the picture must be ready at
    /// once; with three there are later frames to catch up in.
    /// </summary>
    [WindowTheory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_picture_out_of_view_as_the_scene_loads_is_drawn_when_the_first_frames_turn_the_camera_onto_it(int frames)
    {
        string shot = Path.Combine(folder.FullName, "far.png");
        var scene = new SceneBuildList().Add("Far", runtime =>
        {
            GameObject cameraObject = runtime.CreateObject("Camera");
            cameraObject.Tag = Camera.MainCameraTag;
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            cameraObject.AddComponent<Camera>().BackgroundColor = Backdrop;
            cameraObject.AddComponent<CameraMover>();
            // The picture's near edge is at x 37, while the camera starts at x 0 and only 10 units
            // away in depth, so it begins far off to the side.
            Marker(runtime, "Far", new Vector3(CameraMover.FarX, 0f, 0f), 0f, new Vector2(6f, 4f), Color.White).Sprite = HalvesSprite;
        });

        WindowHost.Run(Game(scene), new RunOptions { Width = 640, Height = 360, Frames = frames, ScreenshotPath = shot, FreshPreferences = true }, []);

        Screenshot picture = Screenshot.Load(shot);
        // After the move the camera faces the picture's centre, so the seam is at column 320, and
        // 280 and 360 lie 40 pixels to either side. Nothing is flipped here, so red is on the
        // left.
        Assert.True(picture[280, 180] is { Red: > 200, Blue: < 60 }, $"the picture's left half is {picture[280, 180]}");
        Assert.True(picture[360, 180] is { Blue: > 200, Red: < 60 }, $"the picture's right half is {picture[360, 180]}");
    }

    /// <summary>
    /// Copies the files directly in the folder, not its subfolders. File.Copy throws when the
    /// target file already exists, so this needs a fresh target.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>Moves its camera far to the right in the first frame.</summary>
    private sealed class CameraMover : Behaviour
    {
        /// <summary>
        /// The test places its picture at this x too, so the camera ends up straight in front of
        /// it.
        /// </summary>
        public const float FarX = 40f;

        protected override void Update()
        {
            if (Runtime.Clock.FrameCount == 1) Transform.Position = new Vector3(FarX, 0f, -10f);
        }
    }

    /// <summary>Writes the frame it is on to the preferences and quits the game on <see cref="QuitFrame"/>.</summary>
    private sealed class Quitter : Behaviour
    {
        public const int QuitFrame = 5;

        protected override void Update()
        {
            // Set before the quit, so that the last frame's number is among the preferences when
            // the game closes.
            Runtime.Preferences.SetInt("frame", (int)Runtime.Clock.FrameCount);
            if (Runtime.Clock.FrameCount == QuitFrame) Runtime.Quit();
        }
    }
}
