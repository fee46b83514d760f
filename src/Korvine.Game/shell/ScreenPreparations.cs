using System.Reflection;

namespace Korvine.Game;

/// <summary>
/// What the warm-up reads ahead for the screens that a new player meets first and that would each hold up the frame that
/// shows them: a manager's choice of cards, opened in the first stage, the package offer, which opens by itself, and the
/// shop, which every price and every "+" of the top bar opens.
/// </summary>
internal static class ScreenPreparations
{
    // Only these are compiled ahead: every template compiled would take more memory than the program can spare.
    private static readonly string[] templates =
        [PathOf<PopupEquipCard>(), "UI/Component/ItemEquipCard", PathOf<PopupPackage>(), PathOf<PopupShop>()];

    public static void Add(Scene scene)
    {
        (TemplateLibrary library, ContentFolder content) = (scene.Templates, scene.Content);
        foreach (string address in templates)
            scene.PrepareAhead(() => library.Get(address));

        // Every offer shows a price, and the first one read the whole list in its frame.
        scene.PrepareAhead(() => PriceCatalogue.Read(content));
    }

    private static string PathOf<T>() where T : UIBase => typeof(T).GetCustomAttribute<UIPathAttribute>()!.Path;
}
