using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.EndCredits;

/// <summary>The end credits: the game, the libraries it is built on with their licences, and the font, rolling up a night sky; then the main menu.</summary>
public static class EndCreditsLevel
{
    /// <summary>Canvas units the roll climbs a second.</summary>
    public const float RollSpeed = 90f;
    public const float ReferenceHeight = 1080f;
    /// <summary>Lines of the roll on screen from its first frame: the title and who made the game.</summary>
    public const int OpeningLines = 4;
    public const string MainMenuCaption = "Main menu";
    /// <summary>Canvas units: every line fits within it (each library's maker has a line of its own), so the roll passes beside the sign.</summary>
    public const float ColumnWidth = 800f;

    /// <summary>Each line of the roll: its text, its size and the space above it, canvas units.</summary>
    public static readonly (string Text, float Size, float Gap)[] Lines =
    [
        ("Quiver", 150f, 0f),
        ("A bow runner", 56f, 20f),
        ("Made by the Quiver team", 48f, 70f),
        ("Design, code, art and sound", 40f, 10f),
        ("Built with", 64f, 140f),
        ("Raylib-cs 7.0.2 and raylib", 48f, 50f),
        ("zlib licence", 36f, 6f),
        ("Aether.Physics2D 2.2.0", 48f, 50f),
        ("by Kastellanos Nikolaos", 40f, 6f),
        ("Microsoft Public License (MS-PL)", 36f, 6f),
        ("Svg.Skia 5.2.3", 48f, 50f),
        ("by Wieslaw Soltes", 40f, 6f),
        ("MIT licence", 36f, 6f),
        ("Svg.Custom 5.2.3", 48f, 50f),
        ("by Wieslaw Soltes", 40f, 6f),
        ("Microsoft Public License (MS-PL)", 36f, 6f),
        ("SkiaSharp 4.148.0", 48f, 50f),
        ("by Microsoft", 40f, 6f),
        ("MIT licence", 36f, 6f),
        ("System.CommandLine 3.0.0", 48f, 50f),
        ("by Microsoft", 40f, 6f),
        ("MIT licence", 36f, 6f),
        ("Lettering", 64f, 140f),
        ("Comfortaa", 48f, 50f),
        ("by The Comfortaa Project Authors", 40f, 6f),
        ("SIL Open Font License 1.1", 36f, 6f),
        ("Thank you for playing!", 72f, 200f),
    ];

    private static readonly Color Night = Color.FromHex("#0c1a24");
    private static readonly Color Parchment = new(1f, 0.96f, 0.86f, 1f);
    private static readonly Color Faded = new(0.78f, 0.86f, 0.84f, 1f);
    private static readonly Color SignText = new(1f, 0.96f, 0.86f, 1f);

    public static void Build(GameRuntime runtime)
    {
        var level = new Level(runtime);
        level.Camera(new Vector3(0f, 0f, -10f), Night);
        LevelMusic.Play(runtime, SoundIds.MusicMenu);

        GameObject root = runtime.CreateObject("CreditsCanvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;

        GameObject roll = InterfaceRect.Create(runtime, root.Transform, "Roll", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(ColumnWidth, 10f));
        roll.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1f);
        float y = 0f, opening = 0f;
        for (int i = 0; i < Lines.Length; i++)
        {
            (string text, float size, float gap) = Lines[i];
            y -= gap;
            InterfaceRect.Create(runtime, roll.Transform, $"Line{i}", new Vector2(0.5f, 1f), new Vector2(0f, y - size * 0.6f), new Vector2(ColumnWidth, size * 1.3f))
                .WithLabel(text, size, size >= 64f ? Parchment : Faded);
            y -= size * 1.3f;
            if (i == OpeningLines - 1) opening = -y;
        }
        // The roll starts with its opening lines centred on screen rather than climbing into an empty night.
        float headStart = (ReferenceHeight + opening) / 2f;
        roll.AddComponent<CreditsRoll>().rise = headStart;
        EndCreditsScript credits = roll.AddComponent<EndCreditsScript>();
        float rise = ReferenceHeight - y;
        float seconds = (rise - headStart) / RollSpeed;
        roll.AddComponent<Animator>().Controller = Controller.Build("credits roll", c => c
            .State("rolling", Clip.Named("rolling").Length(seconds)
                .Field("", nameof(CreditsRoll), nameof(CreditsRoll.rise), (0f, headStart), (seconds, rise))
                .Event(seconds, nameof(EndCreditsScript.EndOfTheCredits))));

        // Players who have read enough go back at once.
        GameObject sign = InterfaceRect.Create(runtime, root.Transform, "MainMenu", new Vector2(1f, 0f), new Vector2(-260f, 100f), PauseMenu.SignSize * 0.8f);
        sign.AddComponent<Image>().Sprite = InterfaceArt.MenuSign;
        sign.AddComponent<Button>().Clicked.Bind(credits, nameof(EndCreditsScript.EndOfTheCredits));
        InterfaceRect.Create(runtime, sign.Transform, "Caption", new Vector2(0.5f), new Vector2(0f, 4f), PauseMenu.SignSize * 0.8f).WithLabel(MainMenuCaption, 44f, SignText);
        Menu menu = root.AddComponent<Menu>();
        menu.Back.Bind(credits, nameof(EndCreditsScript.EndOfTheCredits));
    }
}
