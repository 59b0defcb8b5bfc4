using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Levels;

/// <summary>
/// The words a level scene places things with, so that a level reads like a level: objects and
/// templates, the camera, ground from one x to another at a height, slopes, floating platforms, walls,
/// props and backdrops behind the play plane. Positions are units, x right, y up; the play plane is
/// z = 0 and larger z is farther away. Every piece goes under the level's "WorldTransform"; call
/// <see cref="Finish"/> once to dress the open ends of the ground.
/// </summary>
public sealed class Level
{
    /// <summary>How far below its surface a ground piece reaches, units.</summary>
    public const float GroundDepth = 12f;
    /// <summary>Thickness of a platform's collider, units.</summary>
    public const float PlatformThickness = 0.4f;
    /// <summary>Share of a wall sprite's width that is solid; the rest is its mossy, uneven rim.</summary>
    public const float WallSolidShare = 0.8f;
    /// <summary>Ends closer than this, units, count as touching.</summary>
    private const float JoinTolerance = 0.05f;
    /// <summary>Tiles overlap by this much, units, so no seam shows between them.</summary>
    private const float TileOverlap = 0.02f;
    /// <summary>Soil and sides start this far up inside the sprite above them, units.</summary>
    private const float SoilTuck = 0.2f;
    /// <summary>Caps and sides reach back this far over the piece's end, units; the rest hangs out past it.</summary>
    private const float EdgeInset = 0.3f;

    private readonly GameRuntime runtime;
    private readonly GroundStyle? style;
    private readonly List<Surface> surfaces = new();
    private readonly List<(Surface Surface, Transform Owner, float Bottom)> dressed = new();

    /// <param name="style">How the ground looks; a level without ground pieces may leave it out.</param>
    public Level(GameRuntime runtime, GroundStyle? style = null)
    {
        this.runtime = runtime;
        this.style = style;
        World = runtime.CreateObject(ObjectNames.WorldTransform).Transform;
    }

    public GameRuntime Runtime => runtime;

    /// <summary>The level's root: "WorldTransform".</summary>
    public Transform World { get; }

    /// <summary>The walkable stretches placed so far, for props and cameras that follow the ground.</summary>
    public IReadOnlyList<Surface> Surfaces => surfaces;

    private GroundStyle Style => style ?? throw new InvalidOperationException("This level was made without a ground style: give one to place ground, slopes, platforms or walls.");

    /// <summary>An object of the level at (x, y) on the play plane.</summary>
    public GameObject Object(string name, float x, float y)
    {
        GameObject placed = runtime.CreateObject(name, World);
        placed.Transform.Position = new Vector3(x, y, 0f);
        return placed;
    }

    /// <summary>An object that is only copied, never part of the scene itself.</summary>
    public GameObject Template(string name) => runtime.CreateTemplate(name);

    /// <summary>"Main Camera", standing still in front of the play plane at <paramref name="position"/> (z negative).</summary>
    public Camera Camera(Vector3 position, Color background)
    {
        GameObject holder = runtime.CreateObject(ObjectNames.MainCamera);
        holder.Tag = Engine.Rendering.Camera.MainCameraTag;
        holder.Transform.Position = position;
        var camera = holder.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>Solid ground from <paramref name="fromX"/> to <paramref name="toX"/> with its surface at <paramref name="top"/>, reaching down to <paramref name="bottom"/> (by default <see cref="GroundDepth"/> below).</summary>
    public GameObject Ground(float fromX, float toX, float top, float? bottom = null)
    {
        RequireSpan(fromX, toX, nameof(Ground));
        float foot = bottom ?? top - GroundDepth;
        if (!(foot < top)) throw new ArgumentException($"Ground from x = {fromX} to x = {toX}: its bottom (y = {foot}) must lie below its top (y = {top}).");
        GameObject ground = Solid("Ground", new Vector3((fromX + toX) * 0.5f, (top + foot) * 0.5f, 0f), Layers.Ground);
        ground.AddComponent<BoxCollider>().Size = new Vector2(toX - fromX, top - foot);
        Dress(ground.Transform, new Surface(fromX, toX, top, top), foot);
        return ground;
    }

    /// <summary>A straight ramp of solid ground from (fromX, fromTop) to (toX, toTop).</summary>
    public GameObject Slope(float fromX, float toX, float fromTop, float toTop)
    {
        RequireSpan(fromX, toX, nameof(Slope));
        float bottom = MathF.Min(fromTop, toTop) - GroundDepth;
        return GroundOutline("Slope", [new Vector2(fromX, fromTop), new Vector2(fromX, bottom), new Vector2(toX, bottom), new Vector2(toX, toTop)]);
    }

    /// <summary>
    /// Solid ground of any outline (corners in either winding): the collider is the outline, and each
    /// piece of its upper edge is dressed, flat pieces with top tiles and sloped ones with the ramp,
    /// with soil down to its lowest corner.
    /// </summary>
    public GameObject GroundOutline(string name, IReadOnlyList<Vector2> outline)
    {
        if (outline.Count < 3) throw new ArgumentException($"{name}: an outline needs at least 3 corners, not {outline.Count}.");
        var corner = new Vector2(outline.Min(point => point.X), outline.Min(point => point.Y));
        GameObject ground = Solid(name, new Vector3(corner, 0f), Layers.Ground);
        ground.AddComponent<PolygonCollider>().Points = outline.Select(point => point - corner).ToArray();
        foreach (Surface surface in Surface.UpperEdge(outline)) Dress(ground.Transform, surface, corner.Y);
        return ground;
    }

    /// <summary>Steps of equal width, each <paramref name="rise"/> above the last, starting at (fromX, baseTop + rise).</summary>
    public float Steps(float fromX, float baseTop, float width, float rise, int count)
    {
        for (int i = 1; i <= count; i++) Ground(fromX + (i - 1) * width, fromX + i * width, baseTop + i * rise);
        return fromX + count * width;
    }

    /// <summary>
    /// A floating platform the hero can stand on, outside the solid-ground layer: landing on it does not
    /// re-level the camera.
    /// </summary>
    public GameObject Platform(float centerX, float top, float width, float thickness = PlatformThickness)
    {
        GameObject platform = Solid("Platform", new Vector3(centerX, top - thickness * 0.5f, 0f), Layers.Platform);
        platform.AddComponent<BoxCollider>().Size = new Vector2(width, thickness);
        Sprite(platform.Transform, Style.Platform, new Vector3(centerX, top + Style.PlatformSurfaceInset - Style.PlatformHeight * 0.5f, 0f),
            new Vector2(width, Style.PlatformHeight), GroundOrder.Top);
        return platform;
    }

    /// <summary>A stone wall standing on the ground at <paramref name="x"/>: too tall to run up, low enough to jump.</summary>
    public GameObject Wall(float x, float bottom, float height) => Wall(x, bottom, height, Style.Wall, Style.WallWidth);

    /// <summary>A wall drawn with another sprite (a cliff face) of the given width, units.</summary>
    public GameObject Wall(float x, float bottom, float height, string sprite, float spriteWidth)
    {
        float top = bottom + height;
        float thickness = spriteWidth * WallSolidShare;
        GameObject wall = Solid("Wall", new Vector3(x, bottom + height * 0.5f, 0f), Layers.Ground);
        wall.AddComponent<BoxCollider>().Size = new Vector2(thickness, height);
        // Sunk a little into the ground so no gap shows at its foot.
        float spriteHeight = height + Style.WallSurfaceInset + Style.TopSurfaceInset;
        Sprite(wall.Transform, sprite, new Vector3(x, top + Style.WallSurfaceInset - spriteHeight * 0.5f, 0f), new Vector2(spriteWidth, spriteHeight), GroundOrder.Wall);
        surfaces.Add(new Surface(x - thickness * 0.5f, x + thickness * 0.5f, top, top));
        return wall;
    }

    /// <summary>An area that reports what enters it and pushes nothing (a trigger, water), on the triggers layer, carrying <paramref name="tag"/>.</summary>
    public GameObject Area(string name, IReadOnlyList<Vector2> outline, string tag)
    {
        var corner = new Vector2(outline.Min(point => point.X), outline.Min(point => point.Y));
        GameObject area = runtime.CreateObject(name, World);
        area.Tag = tag;
        area.Layer = Layers.Triggers;
        area.Transform.Position = new Vector3(corner, 0f);
        PolygonCollider collider = area.AddComponent<PolygonCollider>();
        collider.Points = outline.Select(point => point - corner).ToArray();
        collider.IsTrigger = true;
        return area;
    }

    /// <summary>A prop standing on the surface at (x, y): bottom-centre pivot, drawn behind the hero.</summary>
    public SpriteRenderer Prop(string sprite, float x, float y, Vector2 size, bool flip = false, float depth = 0.2f)
    {
        SpriteRenderer prop = Sprite(World, sprite, new Vector3(x, y, depth), size, GroundOrder.Props);
        prop.Pivot = new Vector2(0.5f, 0f);
        prop.FlipX = flip;
        prop.GameObject.Name = "Prop";
        return prop;
    }

    /// <summary>A prop in front of the play plane, drawn over the hero.</summary>
    public SpriteRenderer ForegroundProp(string sprite, float x, float y, Vector2 size, float depth = -1.2f)
    {
        SpriteRenderer prop = Prop(sprite, x, y, size, depth: depth);
        prop.SortingLayer = SortingLayers.Foreground;
        return prop;
    }

    /// <summary>
    /// A backdrop layer at depth <paramref name="depth"/> behind the play plane, tiled from
    /// <paramref name="fromX"/> to <paramref name="toX"/>; the perspective camera scrolls it slower.
    /// </summary>
    public void BackdropRow(string sprite, float depth, float fromX, float toX, float centerY, Vector2 tileSize, int order)
    {
        Transform layer = runtime.CreateObject("Backdrop", World).Transform;
        for (float x = fromX; x < toX; x += tileSize.X)
        {
            SpriteRenderer tile = Sprite(layer, sprite, new Vector3(x + tileSize.X * 0.5f, centerY, depth), tileSize + new Vector2(TileOverlap * 4f, 0f), order);
            tile.SortingLayer = SortingLayers.Background;
        }
    }

    /// <summary>Caps and rocky sides at every end of the ground that is not joined to other ground.</summary>
    public void Finish()
    {
        foreach ((Surface piece, Transform owner, float bottom) in dressed)
        {
            if (IsOpen(piece, piece.ToX, piece.ToTop, +1)) Edge(owner, piece.ToX, piece.ToTop, bottom, mirrored: false);
            if (IsOpen(piece, piece.FromX, piece.FromTop, -1)) Edge(owner, piece.FromX, piece.FromTop, bottom, mirrored: true);
        }
    }

    /// <summary>One picture behind the play plane at <paramref name="position"/> (z is its depth), drawn under everything of the play plane.</summary>
    public GameObject Backdrop(string name, string sprite, Vector3 position, Vector2 size, int order)
    {
        GameObject backdrop = runtime.CreateObject(name, World);
        backdrop.Transform.Position = position;
        return backdrop.WithSprite(sprite, size, SortingLayers.Background, order);
    }

    /// <summary>A sprite at a world position under the parent.</summary>
    public SpriteRenderer Sprite(Transform parent, string sprite, Vector3 position, Vector2 size, int order)
    {
        GameObject gameObject = runtime.CreateObject("Sprite", parent);
        gameObject.Transform.Position = position;
        SpriteRenderer renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = order;
        return renderer;
    }

    private GameObject Solid(string name, Vector3 position, int layer)
    {
        GameObject solid = runtime.CreateObject(name, World);
        solid.Tag = Tags.Ground;
        solid.Layer = layer;
        solid.Transform.Position = position;
        return solid;
    }

    /// <summary>Top tiles (or the ramp, where it slopes) along the surface and soil below it down to <paramref name="bottom"/>; its open ends get caps in <see cref="Finish"/>.</summary>
    private void Dress(Transform owner, Surface surface, float bottom)
    {
        float high = MathF.Max(surface.FromTop, surface.ToTop);
        float rise = high - MathF.Min(surface.FromTop, surface.ToTop);
        float stretch = rise / Style.SlopeRise;
        if (stretch > 0f)
        {
            float spriteTop = high + Style.SlopeHighInset * stretch;
            float spriteHeight = Style.SlopeHeight * stretch;
            SpriteRenderer ramp = Sprite(owner, Style.Slope, new Vector3((surface.FromX + surface.ToX) * 0.5f, spriteTop - spriteHeight * 0.5f, 0f), new Vector2(surface.ToX - surface.FromX, spriteHeight), GroundOrder.Top);
            ramp.FlipX = surface.ToTop < surface.FromTop;
            Soil(owner, surface.FromX, surface.ToX, spriteTop - spriteHeight + SoilTuck, bottom);
        }
        else
        {
            Soil(owner, surface.FromX, surface.ToX, high - Style.TopTileHeight + Style.TopSurfaceInset, bottom);
            TileRow(owner, Style.Top, surface.FromX, surface.ToX, high + Style.TopSurfaceInset - Style.TopTileHeight * 0.5f, Style.TopTileWidth, Style.TopTileHeight, GroundOrder.Top);
        }
        surfaces.Add(surface);
        dressed.Add((surface, owner, bottom));
    }

    /// <summary>An end is open unless another piece reaches over it at the same height or higher.</summary>
    private bool IsOpen(Surface piece, float x, float top, int outwards)
    {
        foreach (Surface other in surfaces)
        {
            if (other == piece) continue;
            float probe = x + outwards * JoinTolerance;
            if (other.Spans(probe, 0f) && other.TopAt(probe) >= top - JoinTolerance) return false;
        }
        return true;
    }

    private void Edge(Transform owner, float x, float top, float bottom, bool mirrored)
    {
        float outwards = mirrored ? -1f : 1f;
        SpriteRenderer cap = Sprite(owner, Style.Cap, new Vector3(x + outwards * (Style.CapWidth * 0.5f - EdgeInset), top + Style.TopSurfaceInset - Style.TopTileHeight * 0.5f, 0f),
            new Vector2(Style.CapWidth, Style.TopTileHeight), GroundOrder.Cap);
        cap.FlipX = mirrored;
        float sideTop = top - Style.TopTileHeight + Style.TopSurfaceInset + SoilTuck;
        int rows = Math.Max(1, (int)MathF.Ceiling((sideTop - bottom) / Style.SideTileHeight));
        float rowHeight = (sideTop - bottom) / rows;
        for (int row = 0; row < rows; row++)
        {
            SpriteRenderer side = Sprite(owner, Style.Side, new Vector3(x + outwards * (Style.SideWidth * 0.5f - EdgeInset), sideTop - rowHeight * (row + 0.5f), 0f),
                new Vector2(Style.SideWidth, rowHeight + TileOverlap), GroundOrder.Side);
            side.FlipX = mirrored;
        }
    }

    private void Soil(Transform owner, float fromX, float toX, float top, float bottom)
    {
        int rows = Math.Max(1, (int)MathF.Ceiling((top - bottom) / Style.SoilTileSize));
        float rowHeight = (top - bottom) / rows;
        for (int row = 0; row < rows; row++)
            TileRow(owner, Style.Soil, fromX, toX, top - rowHeight * (row + 0.5f), Style.SoilTileSize, rowHeight, GroundOrder.Soil);
        Sprite(owner, Style.Shade, new Vector3((fromX + toX) * 0.5f, (top + bottom) * 0.5f, 0f), new Vector2(toX - fromX, top - bottom), GroundOrder.Shade);
    }

    /// <summary>A whole number of tiles across the span, each stretched a little to fit.</summary>
    private void TileRow(Transform owner, string sprite, float fromX, float toX, float centerY, float tileWidth, float tileHeight, int order)
    {
        int count = Math.Max(1, (int)MathF.Round((toX - fromX) / tileWidth));
        float width = (toX - fromX) / count;
        for (int i = 0; i < count; i++)
            Sprite(owner, sprite, new Vector3(fromX + width * (i + 0.5f), centerY, 0f), new Vector2(width + TileOverlap, tileHeight + TileOverlap), order);
    }

    private static void RequireSpan(float fromX, float toX, string what)
    {
        if (!(toX > fromX)) throw new ArgumentException($"{what} from x = {fromX} to x = {toX}: the end must lie right of the start.");
    }
}
