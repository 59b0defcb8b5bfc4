/*
 * Reads an SVG level and builds its scene in one pass over the element tree. Load opens the file,
 * takes style and music from the root, then sends each layer through ReadLayer to the recursive
 * Read, which hands elements to Shape, Picture or Place while multiplying their transforms along
 * the way. Fields that refer to scene objects are queued during the pass and filled in once
 * everything has been built. Errors go through Fail, which uses the line numbers that Open
 * recorded. A reader instance serves a single load.
 */
using System.Numerics;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs;
using Quiver.Game.Scripts.Vocabulary;
using Svg;
using Rotation = Quiver.Engine.Mathematics.Rotation;

namespace Quiver.Game.Levels.Files;

/// <summary>
/// Builds a level scene from its SVG file: layers give depth and role, shapes with a <c>data-kind</c>
/// become ground, platforms, walls and areas, pictures become props and backdrops, and elements with
/// a <c>data-template</c> are placed from the template catalogue. The first thing it cannot read stops
/// the load with a <see cref="LevelFileException"/> naming the file, the element and what is accepted.
/// The vocabulary is written down for authors in docs/levels.md.
/// </summary>
public sealed class LevelReader
{
    public const string LayerAttribute = "data-layer";
    public const string KindAttribute = "data-kind";
    public const string TemplateAttribute = "data-template";
    public const string DepthAttribute = "data-depth";
    public const string OrderAttribute = "data-order";
    public const string SpriteAttribute = "data-sprite";
    public const string TagAttribute = "data-tag";
    public const string GroundAttribute = "data-ground";
    public const string MusicAttribute = "data-music";
    /// <summary>
    /// Cut off a placement's attribute to give the field name: data-speed sets the field speed, in
    /// the same case.
    /// </summary>
    private const string DataPrefix = "data-";
    /// <summary>
    /// The key joins the attribute's namespace and its local name with a colon.
    /// </summary>
    private const string InkscapeLabel = "http://www.inkscape.org/namespaces/inkscape:label";
    /// <summary>Units in front of the play plane where the foreground layer's pictures stand unless they say otherwise.</summary>
    public const float ForegroundDepth = -0.5f;
    /// <summary>Units behind the play plane where a prop stands unless it says otherwise.</summary>
    public const float PropDepth = 0.2f;
    /// <summary>Corners closer than this, units, are the same corner (for the shared edges of shards).</summary>
    private const float CornerTolerance = 0.01f;
    /// <summary>Degrees below which a picture counts as upright (rounding in the file's transforms).</summary>
    private const float SmallestTurnDegrees = 0.01f;

    /// <summary>
    /// Read refuses kinds missing from this list. A name added here also needs an arm in Shape, or
    /// a case in Read as crystal has; otherwise it ends in Shape's last arm and its message about
    /// shard outlines.
    /// </summary>
    public static IReadOnlyList<string> Kinds { get; } = ["ground", "slope", "platform", "wall", "water", "trigger", "crystal"];
    /// <summary>
    /// Keys match case exactly, so data-ground="Forest" is refused.
    /// </summary>
    public static IReadOnlyDictionary<string, GroundStyle> GroundStyles { get; } = new Dictionary<string, GroundStyle>(StringComparer.Ordinal)
    {
        ["forest"] = Prefabs.Forest.ForestGround.Style,
        ["volcano"] = Prefabs.Volcano.VolcanoGround.Style,
    };

    private readonly GameRuntime runtime;
    private readonly string path;
    /// <summary>
    /// Two folders up from the file: for Content/Levels/A.svg this is the full path of Content.
    /// SpriteId makes its ids relative to it.
    /// </summary>
    private readonly string contentRoot;
    private readonly TemplateCatalogue templates;
    /// <summary>
    /// Filled by Open and read by Fail; an element missing here is reported without a line.
    /// </summary>
    private readonly Dictionary<SvgElement, int> lines = new();
    /// <summary>
    /// Reference fields of built behaviours, waiting for ResolveReferences because the object they
    /// name may come later in the file.
    /// </summary>
    private readonly List<(SvgElement Element, object Target, FieldInfo Field, string Name)> references = new();
    private Level? level;

    private LevelReader(GameRuntime runtime, string path, TemplateCatalogue templates)
    {
        this.runtime = runtime;
        this.path = path;
        this.templates = templates;
        // Pictures are named like the art's sprite ids: relative to the content folder the Levels folder sits in.
        contentRoot = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(path))) ?? "";
    }

    /// <summary>Reads <paramref name="path"/> and builds everything it places into the runtime's scene.</summary>
    public static LoadedLevel Load(GameRuntime runtime, string path, TemplateCatalogue templates) => new LevelReader(runtime, path, templates).Load();

    /// <summary>
    /// Guards the order of steps: reading a layer before Load has made the level throws here.
    /// </summary>
    private Level Level => level ?? throw new InvalidOperationException("The level is made when the file's root is read.");

    /// <summary>
    /// The root's attributes come first because the level is constructed with its style. References
    /// come last, when the objects of all layers exist.
    /// </summary>
    private LoadedLevel Load()
    {
        SvgDocument document = Open();
        string? music = null;
        GroundStyle? style = null;
        // An attribute the root does not know stops the load, so a misspelt name is not passed
        // over silently.
        foreach ((string name, string value) in DataAttributes(document))
        {
            if (name == GroundAttribute)
                style = GroundStyles.TryGetValue(value, out GroundStyle? known) ? known
                    : throw Fail(document, $"{GroundAttribute}=\"{value}\" is no ground style; styles: {string.Join(", ", GroundStyles.Keys)}");
            else if (name == MusicAttribute) music = value;
            else throw Fail(document, $"the root takes {GroundAttribute} and {MusicAttribute}, not {name}");
        }
        level = new Level(runtime, style);

        foreach (SvgElement child in document.Children)
        {
            if (IsIgnored(child)) continue;
            if (child is not SvgGroup layer) throw Fail(child, "everything a level holds goes in a layer: a <g> with data-layer=\"backdrop\", \"play\", \"foreground\" or \"notes\"");
            ReadLayer(layer);
        }
        Level.Finish();
        ResolveReferences();
        return new LoadedLevel(Level, music);
    }

    /// <summary>
    /// Parses the same text twice, once for the SVG objects and once for line numbers. Failing to
    /// read and failing to parse are caught apart, so that the message tells which one happened.
    /// </summary>
    private SvgDocument Open()
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException($"Level file '{path}' cannot be read: {exception.Message}", exception);
        }
        try
        {
            SvgDocument document = SvgDocument.FromSvg<SvgDocument>(text);
            // The object model keeps no lines; the XML's elements come in the same order (when both hold the same elements).
            XElement root = XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
            List<SvgElement> elements = document.Descendants().ToList();
            List<XElement> xml = root.Descendants().ToList();
            // Descendants of the XML root do not include the root itself, so its line is stored
            // separately.
            lines[document] = ((IXmlLineInfo)root).LineNumber;
            // Elements are paired by position only, which is right only while both trees hold the
            // same number. With different counts the lines are left out rather than reported
            // wrongly.
            if (elements.Count == xml.Count)
                foreach ((SvgElement element, XElement line) in elements.Zip(xml)) lines[element] = ((IXmlLineInfo)line).LineNumber;
            return document;
        }
        catch (Exception exception) when (exception is XmlException or SvgException or InvalidOperationException)
        {
            throw new LevelFileException($"Level file '{path}' is not a readable SVG: {exception.Message}", exception);
        }
    }

    private void ReadLayer(SvgGroup layer)
    {
        string? roleName = Attribute(layer, LayerAttribute) ?? Label(layer);
        // Case does not matter in a role. TryParse also accepts digits, so IsDefined is needed to
        // refuse a role such as "7".
        if (roleName is null || !Enum.TryParse(roleName, ignoreCase: true, out LayerRole role) || !Enum.IsDefined(role))
            throw Fail(layer, $"a layer needs {LayerAttribute} (or a label) saying its role: backdrop, play, foreground or notes, not '{roleName}'");
        // Returns before depth and children are looked at, so a notes layer may hold elements that
        // would be errors elsewhere.
        if (role == LayerRole.Notes) return;
        float depth = role switch
        {
            LayerRole.Backdrop => Number(layer, DepthAttribute) ?? throw Fail(layer, $"a backdrop layer needs {DepthAttribute}: units behind the play plane, such as 25"),
            LayerRole.Foreground => Number(layer, DepthAttribute) ?? ForegroundDepth,
            _ => Number(layer, DepthAttribute) ?? 0f,
        };
        // The fraction is cut off: 2.7 becomes 2. Without the attribute the order is 0.
        int order = (int)(Number(layer, OrderAttribute) ?? 0f);
        var context = new LayerContext(role, depth, order, Level.World);
        // The layer's own transform starts the chain that Read extends, and the level's world is
        // the first parent.
        foreach (SvgElement child in layer.Children) Read(child, SvgGeometry.Local(layer), context);
    }

    /// <summary>
    /// Checks run from the general to the special: ignored elements, unknown kinds, placements,
    /// then the element's type. A data-template therefore wins over data-kind, so a rect carrying
    /// both is placed and not built as ground.
    /// </summary>
    private void Read(SvgElement element, Matrix3x2 parent, LayerContext context)
    {
        if (IsIgnored(element)) return;
        // Points are row vectors, so the element's own transform stands on the left and applies
        // first, then its parents'. Swapping the factors would turn and scale children about the
        // wrong origin.
        Matrix3x2 matrix = SvgGeometry.Local(element) * parent;
        string? kind = Attribute(element, KindAttribute);
        if (kind is not null && !Kinds.Contains(kind)) throw Fail(element, $"unknown {KindAttribute}=\"{kind}\"; kinds: {string.Join(", ", Kinds)}");

        if (Attribute(element, TemplateAttribute) is { } template)
        {
            if (element is SvgGroup && kind != "crystal") throw Fail(element, "a group is placed only as a crystal (data-kind=\"crystal\"); place a <use> or <image> instead");
            Place(element, template, matrix, context);
            return;
        }
        switch (element)
        {
            // A crystal group without a template name uses the template "Crystal". This case must
            // stay ahead of the plain group, which would read the shards as shapes.
            case SvgGroup when kind == "crystal":
                Place(element, "Crystal", matrix, context);
                break;
            case SvgGroup group:
                Transform parentObject = context.Parent;
                // Only a group with an id becomes a scene object; an unnamed one passes its own
                // parent on. Place is the method that uses this parent; Shape and Picture do not.
                if (group.ID is { Length: > 0 } id)
                {
                    parentObject = runtime.CreateObject(id, context.Parent).Transform;
                    // The object stays at its parent's origin because the group's transform
                    // travels to the children in matrix.
                    parentObject.LocalPosition = Vector3.Zero;
                }
                foreach (SvgElement child in group.Children) Read(child, matrix, context with { Parent = parentObject });
                break;
            case SvgImage image:
                Picture(image, matrix, context);
                break;
            case SvgUse:
                throw Fail(element, $"a <use> places a template: give it {TemplateAttribute}");
            default:
                if (kind is null) throw Fail(element, $"a shape on a level needs {KindAttribute}: {string.Join(", ", Kinds)} (or move it to a notes layer)");
                Shape(element, kind, matrix, context);
                break;
        }
    }

    /// <summary>
    /// Works in world units with y upwards, so max.Y is the top of the shape. Rectangles that are
    /// still upright go to the box methods; other outlines go to the polygon ones.
    /// </summary>
    private void Shape(SvgElement element, string kind, Matrix3x2 matrix, LayerContext context)
    {
        if (context.Role != LayerRole.Play) throw Fail(element, $"{KindAttribute}=\"{kind}\" belongs on the play layer");
        Vector2[] outline = Outline(element, matrix) ?? throw Fail(element, "this element draws no outline; draw a rect, polygon or path");
        // Depends on the complete matrix, so a rect inside a turned group does not count as a box.
        // As ground it becomes a polygon; as a platform or wall it is refused.
        bool box = element is SvgRectangle && SvgGeometry.IsUpright(matrix);
        Vector2 min = new(outline.Min(point => point.X), outline.Min(point => point.Y));
        Vector2 max = new(outline.Max(point => point.X), outline.Max(point => point.Y));
        string? sprite = Attribute(element, SpriteAttribute) is { } spriteHref ? SpriteId(element, spriteHref) : null;
        // Attributes that the kind does not use are errors: a wall may name a sprite, a trigger a
        // tag, the rest only their kind.
        RefuseOtherData(element, kind == "wall" ? [KindAttribute, SpriteAttribute] : kind == "trigger" ? [KindAttribute, TagAttribute] : [KindAttribute]);
        // The box arms must precede the general ones for the same kind. A ground rect covering x 2
        // to 10 and y -3 to 0 becomes Ground(2, 10, 0, -3); an upright slope rect is built as flat
        // ground in the same way.
        GameObject built = kind switch
        {
            "ground" or "slope" when box => Level.Ground(min.X, max.X, max.Y, min.Y),
            "ground" or "slope" => Level.GroundOutline(kind == "slope" ? "Slope" : "Ground", outline),
            "platform" when box => Level.Platform((min.X + max.X) * 0.5f, max.Y, max.X - min.X, max.Y - min.Y),
            "wall" when box => sprite is null ? Level.Wall((min.X + max.X) * 0.5f, min.Y, max.Y - min.Y) : Level.Wall((min.X + max.X) * 0.5f, min.Y, max.Y - min.Y, sprite, max.X - min.X),
            "platform" or "wall" => throw Fail(element, $"a {kind} is an upright rectangle (<rect>, not turned)"),
            "water" => Level.Area("Water", outline, Tags.Water),
            "trigger" => Level.Area("Trigger", outline, TriggerTag(element)),
            _ => throw Fail(element, $"{KindAttribute}=\"{kind}\" is a group of shard outlines, not one shape"),
        };
        // The id becomes the object's name, which is what Reference searches for.
        if (element.ID is { Length: > 0 } id) built.Name = id;
    }

    /// <summary>
    /// Without data-tag the area is Untagged; a tag that is not declared stops the load.
    /// </summary>
    private string TriggerTag(SvgElement element)
    {
        string tag = Attribute(element, TagAttribute) ?? Tags.Untagged;
        return Tags.IsDeclared(tag) ? tag : throw Fail(element, $"{TagAttribute}=\"{tag}\" is no tag; tags: {string.Join(", ", Tags.All)}");
    }

    private void Picture(SvgImage image, Matrix3x2 matrix, LayerContext context)
    {
        RefuseOtherData(image, [DepthAttribute]);
        string sprite = SpriteId(image, image.Href);
        (Vector2 min, Vector2 max) = Box(image.X.Value, image.Y.Value, image.Width.Value, image.Height.Value, matrix);
        // The picture's own data-depth comes first. Without it, a picture on the play layer stands
        // at PropDepth, whatever depth the layer has, while other layers lend theirs.
        float depth = Number(image, DepthAttribute) ?? (context.Role == LayerRole.Play ? PropDepth : context.Depth);
        string name = image.ID is { Length: > 0 } id ? id : context.Role == LayerRole.Backdrop ? "Backdrop" : "Prop";
        bool flip = Mirrored(matrix);
        switch (context.Role)
        {
            case LayerRole.Backdrop:
                (Vector2 size, float turn) = TurnedBox(image, matrix, flip);
                // The position is the centre of the bounding box, which is the picture's centre
                // whether turned or not. The size differs: a 4 by 2 picture turned by 90 degrees
                // has a 2 by 4 bounding box, so a turned one needs its own size from TurnedBox.
                GameObject backdrop = Level.Backdrop(name, sprite, new Vector3((min + max) * 0.5f, depth), turn == 0f ? max - min : size, context.Order);
                if (turn != 0f) backdrop.Transform.Rotation = Rotation.AboutZ(turn);
                backdrop.GetComponent<SpriteRenderer>()!.FlipX = flip;
                break;
            case LayerRole.Foreground:
                Level.ForegroundProp(sprite, (min.X + max.X) * 0.5f, min.Y, max - min, depth).GameObject.Name = name;
                break;
            default:
                Level.Prop(sprite, (min.X + max.X) * 0.5f, min.Y, max - min, flip, depth).GameObject.Name = name;
                break;
        }
    }

    /// <summary>
    /// Runs in three stages: gather the placement and set the template's own fields, build, then
    /// set the remaining fields on the built object's behaviours. The template must have its values
    /// before Build uses them, and the behaviours do not exist until after it.
    /// </summary>
    private void Place(SvgElement element, string templateName, Matrix3x2 matrix, LayerContext context)
    {
        Template template = templates.Create(templateName)
            ?? throw Fail(element, $"unknown template '{templateName}'; templates: {string.Join(", ", templates.Names)}");
        // Null for elements other than groups. A crystal's box is measured around its shards,
        // since a group has no outline of its own.
        CrystalShape? crystal = element is SvgGroup group ? Crystal(group, matrix) : null;
        (Vector2 min, Vector2 max) = element switch
        {
            SvgImage image => Box(image.X.Value, image.Y.Value, image.Width.Value, image.Height.Value, matrix),
            SvgUse use => Box(use.X.Value, use.Y.Value, use.Width.Value, use.Height.Value, matrix),
            _ when crystal is not null => Bounds(crystal.Shards.SelectMany(shard => shard).ToArray()),
            _ => Bounds(Outline(element, matrix) ?? throw Fail(element, "this element draws no outline to place a template on")),
        };
        // The angle is negated because y runs down in the file and up in the world: rotate(90),
        // clockwise on screen, gives -90. Depth on the play layer defaults to 0, not to the
        // layer's depth. Images, uses and groups get no outline.
        var placement = new Placement
        {
            Level = Level,
            Name = element.ID is { Length: > 0 } id ? id : template.Name,
            Parent = context.Parent,
            Min = min,
            Max = max,
            RotationDegrees = -MathF.Atan2(matrix.M12, matrix.M11) * 180f / MathF.PI,
            FlipX = Mirrored(matrix),
            Depth = Number(element, DepthAttribute) ?? (context.Role == LayerRole.Play ? 0f : context.Depth),
            Outline = element is SvgImage or SvgUse or SvgGroup ? null : Outline(element, matrix),
            Crystal = crystal,
        };

        // Fields the template does not have, kept until its behaviours can be searched.
        var later = new List<(string Field, string Value)>();
        FieldInfo[] templateFields = FieldValues.Settable(template.GetType()).ToArray();
        foreach ((string field, string value) in DataAttributes(element))
        {
            if (field is TemplateAttribute or KindAttribute or DepthAttribute) continue;
            string fieldName = field[DataPrefix.Length..];
            // The template's field wins over a behaviour's field of the same name. Its references
            // are resolved at once because Build may need them, so they find only objects that
            // already exist.
            if (templateFields.FirstOrDefault(candidate => candidate.Name == fieldName) is { } own) Set(element, template, own, value, resolveNow: true);
            else later.Add((fieldName, value));
        }

        GameObject built;
        try
        {
            built = template.Build(placement);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            // Fail adds a full stop of its own, so the one ending the exception's message is
            // trimmed.
            throw Fail(element, $"template '{template.Name}' cannot be built here: {exception.Message.TrimEnd('.')}");
        }
        var behaviours = new List<Behaviour>();
        built.GetComponents(behaviours);
        // The first behaviour with a settable field of that name receives the value. The cast to a
        // nullable tuple lets FirstOrDefault return null when there is none, instead of a tuple of
        // nulls that would pass for a match.
        foreach ((string fieldName, string value) in later)
        {
            (Behaviour Owner, FieldInfo Field)? target = behaviours
                .SelectMany(behaviour => FieldValues.Settable(behaviour.GetType()).Where(field => field.Name == fieldName).Select(field => ((Behaviour, FieldInfo)?)(behaviour, field)))
                .FirstOrDefault();
            if (target is not { } found)
            {
                IEnumerable<string> accepted = templateFields.Select(field => field.Name)
                    .Concat(behaviours.SelectMany(behaviour => FieldValues.Settable(behaviour.GetType()).Select(field => field.Name))).Distinct();
                throw Fail(element, $"template '{template.Name}' has no field '{fieldName}'; fields: {string.Join(", ", accepted)}");
            }
            // Plain values are written now; references wait for ResolveReferences and may name an
            // object placed later.
            Set(element, found.Owner, found.Field, value, resolveNow: false);
        }
    }

    /// <summary>
    /// Writes one attribute into one field. Text that does not fit the field's type stops the load
    /// with the form expected.
    /// </summary>
    private void Set(SvgElement element, object target, FieldInfo field, string value, bool resolveNow)
    {
        if (FieldValues.IsReference(field.FieldType))
        {
            if (!resolveNow) references.Add((element, target, field, value));
            else field.SetValue(target, Reference(element, field, value));
            return;
        }
        if (!FieldValues.TryRead(field.FieldType, value, out object? read))
            throw Fail(element, $"data-{field.Name}=\"{value}\" is not {FieldValues.Expected(field.FieldType)}");
        field.SetValue(target, read);
    }

    private void ResolveReferences()
    {
        foreach ((SvgElement element, object target, FieldInfo field, string name) in references) field.SetValue(target, Reference(element, field, name));
    }

    /// <summary>
    /// Names compare by exact case, and the first match in the scene's list is taken when several
    /// objects share one. The two errors differ: no object with that name, or an object lacking the
    /// component the field needs.
    /// </summary>
    private object Reference(SvgElement element, FieldInfo field, string name)
    {
        // Built objects count as active only once the scene's load ends, so the lookup goes by name alone.
        GameObject found = runtime.Scene.Objects.FirstOrDefault(candidate => !candidate.IsDestroyed && string.Equals(candidate.Name, name, StringComparison.Ordinal))
            ?? throw Fail(element, $"data-{field.Name}=\"{name}\" names no scene object; it takes {FieldValues.Expected(field.FieldType)} (a template's own fields see only what the file placed before it)");
        return FieldValues.Resolve(field.FieldType, found)
            ?? throw Fail(element, $"data-{field.Name}=\"{name}\": '{name}' has no {field.FieldType.Name}");
    }

    /// <summary>Each child outline is a shard; two shards sharing an edge (two corners in a row) are linked.</summary>
    private CrystalShape Crystal(SvgGroup group, Matrix3x2 matrix)
    {
        // A shard's position in this list is the index the links refer to. Ignored children are
        // skipped without taking an index.
        var shards = new List<IReadOnlyList<Vector2>>();
        foreach (SvgElement child in group.Children)
        {
            if (IsIgnored(child)) continue;
            shards.Add(Outline(child, SvgGeometry.Local(child) * matrix) ?? throw Fail(child, "a crystal holds only shard outlines: rects, polygons or paths"));
        }
        if (shards.Count == 0) throw Fail(group, "a crystal needs at least one shard outline inside its group");
        var links = new List<(int, int)>();
        // b starts after a, so a pair is tested once and never with itself. Three shards in a row
        // give (0, 1) and (1, 2).
        for (int a = 0; a < shards.Count; a++)
            for (int b = a + 1; b < shards.Count; b++)
                if (ShareEdge(shards[a], shards[b])) links.Add((a, b));
        return new CrystalShape(shards, links);
    }

    /// <summary>
    /// Both directions are compared because two outlines may wind the same way or opposite ways.
    /// The modulo adds the closing edge from the last corner to the first. Both ends must meet:
    /// shards touching along only part of an edge are not linked.
    /// </summary>
    private static bool ShareEdge(IReadOnlyList<Vector2> first, IReadOnlyList<Vector2> second)
    {
        for (int i = 0; i < first.Count; i++)
        {
            Vector2 from = first[i], to = first[(i + 1) % first.Count];
            for (int j = 0; j < second.Count; j++)
            {
                Vector2 otherFrom = second[j], otherTo = second[(j + 1) % second.Count];
                if ((Near(from, otherTo) && Near(to, otherFrom)) || (Near(from, otherFrom) && Near(to, otherTo))) return true;
            }
        }
        return false;
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= CornerTolerance;

    /// <summary>
    /// Geometry problems come back through Fail, so they name the element. Null means that the
    /// element has no outline, and callers turn that into their own error.
    /// </summary>
    private Vector2[]? Outline(SvgElement element, Matrix3x2 matrix) =>
        SvgGeometry.Outline(element, matrix, problem => Fail(element, problem));

    /// <summary>The picture's box in world units, lower-left and upper-right.</summary>
    private static (Vector2 Min, Vector2 Max) Box(float x, float y, float width, float height, Matrix3x2 matrix) =>
        Bounds([new Vector2(x, y), new Vector2(x + width, y), new Vector2(x, y + height), new Vector2(x + width, y + height)], matrix);

    /// <summary>
    /// Corners are transformed before the minimum and maximum are taken, since turning or flipping
    /// changes which corner is lowest.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] file, Matrix3x2 matrix) =>
        Bounds(file.Select(point => SvgGeometry.ToWorld(Vector2.Transform(point, matrix))).ToArray());

    /// <summary>
    /// Needs at least one point; Min throws on an empty array.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] world) =>
        (new Vector2(world.Min(point => point.X), world.Min(point => point.Y)), new Vector2(world.Max(point => point.X), world.Max(point => point.Y)));

    /// <summary>A turned picture's own size in world units and its turn in degrees (counter-clockwise); no turn below a hundredth of a degree.</summary>
    private static (Vector2 Size, float TurnDegrees) TurnedBox(SvgImage image, Matrix3x2 matrix, bool mirrored)
    {
        // Measures the picture along its own edges: the vectors from its first corner across the
        // width and down the height, both in world units, give size and turn.
        float x = image.X.Value, y = image.Y.Value;
        Vector2 origin = SvgGeometry.ToWorld(Vector2.Transform(new Vector2(x, y), matrix));
        Vector2 across = SvgGeometry.ToWorld(Vector2.Transform(new Vector2(x + image.Width.Value, y), matrix)) - origin;
        Vector2 down = SvgGeometry.ToWorld(Vector2.Transform(new Vector2(x, y + image.Height.Value), matrix)) - origin;
        // In a mirrored picture the width runs leftwards. Reversing it keeps an upright mirrored
        // picture at 0 degrees instead of 180, as the flip is applied separately.
        if (mirrored) across = -across;
        float turn = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        // Small turns become exactly 0, which Picture compares against to choose its upright path.
        return (new Vector2(across.Length(), down.Length()), MathF.Abs(turn) < SmallestTurnDegrees ? 0f : turn);
    }

    /// <summary>Mirrored left to right in the file (a negative determinant) is mirrored in the game.</summary>
    private static bool Mirrored(Matrix3x2 matrix) => matrix.GetDeterminant() < 0f;

    /// <summary>A picture's href, relative to the level file, as the art's sprite id (relative to the content folder).</summary>
    private string SpriteId(SvgElement element, string? href)
    {
        if (string.IsNullOrWhiteSpace(href)) throw Fail(element, "a picture needs an href to its art, such as ../Art/Forest/bush.svg");
        // The href is resolved from the level file's folder, not from the working directory.
        string full = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path)) ?? "", href));
        // From Content/Levels, ../Art/Forest/bush.svg becomes Art/Forest/bush.svg. Backslashes are
        // replaced so that ids come out the same on Windows.
        string id = Path.GetRelativePath(contentRoot, full).Replace('\\', '/');
        // A relative path that starts with two dots has climbed out of the content folder.
        return id.StartsWith("..", StringComparison.Ordinal) ? throw Fail(element, $"href '{href}' lies outside the content folder; point it at the art, such as ../Art/Forest/bush.svg") : id;
    }

    /// <summary>
    /// Null means the attribute is absent, so callers can supply a default with ??. Text that is
    /// present but not a number is an error and never falls back to that default.
    /// </summary>
    private float? Number(SvgElement element, string attribute)
    {
        if (Attribute(element, attribute) is not { } text) return null;
        return FieldValues.TryRead(typeof(float), text, out object? value) ? (float)value! : throw Fail(element, $"{attribute}=\"{text}\" is not a number such as 2.5");
    }

    /// <summary>
    /// Stops at the first data attribute outside the accepted list, so a typing mistake is reported
    /// instead of ignored.
    /// </summary>
    private void RefuseOtherData(SvgElement element, string[] accepted)
    {
        foreach ((string name, _) in DataAttributes(element))
            if (!accepted.Contains(name)) throw Fail(element, $"{name} is not read here; this element takes {string.Join(", ", accepted)} (fields belong to placements with {TemplateAttribute})");
    }

    private static IEnumerable<(string Name, string Value)> DataAttributes(SvgElement element) =>
        element.CustomAttributes.Where(pair => pair.Key.StartsWith(DataPrefix, StringComparison.Ordinal)).Select(pair => (pair.Key, pair.Value));

    /// <summary>
    /// An attribute that is present but empty gives an empty string, not null, so an empty
    /// data-layer does not fall back to the label.
    /// </summary>
    private static string? Attribute(SvgElement element, string name) => element.CustomAttributes.TryGetValue(name, out string? value) ? value : null;

    private static string? Label(SvgElement element) => Attribute(element, InkscapeLabel);

    /// <summary>Definitions, titles, styles, editor data and text labels draw nothing the game reads.</summary>
    private static bool IsIgnored(SvgElement element) =>
        element is SvgDefinitionList or SvgTitle or SvgDescription or SvgDocumentMetadata or SvgStyle or NonSvgElement or SvgTextBase;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw Fail(...) inside ??
    /// and switch expressions. The sentence is closed here, so problem should come without a full
    /// stop.
    /// </summary>
    private LevelFileException Fail(SvgElement element, string problem)
    {
        string where = element.ID is { Length: > 0 } id ? $"element '{id}'" : $"a <{ElementName(element)}>";
        string line = lines.TryGetValue(element, out int number) ? $" (line {number})" : "";
        return new LevelFileException($"Level file '{path}', {where}{line}: {problem}.");
    }

    /// <summary>
    /// Names the tag as the author typed it. Polyline is tested before polygon because the library
    /// derives the one from the other; types not listed show their class name.
    /// </summary>
    private static string ElementName(SvgElement element) => element switch
    {
        SvgDocument => "svg",
        SvgGroup => "g",
        SvgImage => "image",
        SvgUse => "use",
        SvgRectangle => "rect",
        SvgPolyline => "polyline",
        SvgPolygon => "polygon",
        SvgPath => "path",
        _ => element.GetType().Name,
    };

    /// <summary>
    /// Immutable: a named group hands its children a copy with another Parent, and its siblings
    /// keep the old one.
    /// </summary>
    private sealed record LayerContext(LayerRole Role, float Depth, int Order, Transform Parent);
}
