using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>A dish and the template a <see cref="Template_Creator"/> makes for it.</summary>
public sealed class TemplateData
{
    public string dishName = string.Empty;
    public ObjectTemplate? prefObj;
}
