namespace Korvine.Engine;

/// <summary>A value that a template may set, and that a clone copies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute
{
    /// <summary>Lets a template write <c>Image: ui/panel</c> for <c>Image: { sprite: ui/panel }</c>.</summary>
    public bool Main { get; init; }
}

/// <summary>
/// A node or component, or a list of them, that the template supplies: the nearest node below that is named like the
/// member, unless the template names another. It must be found, unless the member is nullable or a list.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BindAttribute : Attribute;
