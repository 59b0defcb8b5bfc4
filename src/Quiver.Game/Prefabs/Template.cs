using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs;

/// <summary>
/// A named builder of one kind of scene object that a level file places with
/// <c>data-template="Name"</c>. Its public fields are the settings a placement may give
/// (<c>data-field="value"</c>); the reader sets them on a fresh instance before <see cref="Build"/>,
/// then sets the remaining <c>data-</c> fields on the behaviours of the object built.
/// </summary>
public abstract class Template
{
    /// <summary>The name level files use; by default the class name without "Template".</summary>
    public virtual string Name => GetType().Name is var name && name.EndsWith(nameof(Template), StringComparison.Ordinal) ? name[..^nameof(Template).Length] : GetType().Name;

    /// <summary>Builds the object where the drawing placed it, named <see cref="Placement.Name"/>.</summary>
    public abstract GameObject Build(Placement placement);
}
