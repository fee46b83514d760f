namespace Qor;

/// <summary>A data asset that fills itself from the content folder of the current scene.</summary>
public interface ILoader
{
    /// <exception cref="ContentException">A file is missing or broken.</exception>
    void Load();
}
