namespace Laneweave.Platform;

/// <summary>A field value that copies itself when its component is cloned from a template.</summary>
public interface ICloneableForTemplate
{
    /// <summary>A copy whose references are passed through <paramref name="remap"/> (event listener lists use this).</summary>
    object CloneForTemplate(Func<object?, object?> remap);
}
