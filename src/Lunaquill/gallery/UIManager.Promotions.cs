namespace Lunaquill;

// The house adverts show off the game's own shelves; a press on one's button lands here. A wardrobe category
// opens in the editing mode (a new doll is started when none is being dressed); the backgrounds open in their
// tab, and a doll being dressed is first put away through the save question.
internal sealed partial class UIManager
{
    private bool backgroundsAfterEditing;

    /// <summary>Opens what a pressed advert promotes, once, whenever one is waiting.</summary>
    private void OpenRequestedPromotion()
    {
        if (HouseAdverts.TakeRequested(World) is not { } promotion) return;
        bool editing = Main_Body_Panle_face is { IsShown: true };
        if (promotion.Category is { } category)
        {
            if (!editing) body_pluse();
            var button = World.Find(category.CategoryButton)
                ?? throw new InvalidOperationException($"The advert promotes {category.CategoryButton}, and the bar has no such button.");
            (button.GetScript<BodyManager>()
             ?? throw new InvalidOperationException($"{button.Path} has no BodyManager.")).on_select_body();
        }
        else if (editing)
        {
            backgroundsAfterEditing = true;
            wokSaveAsk();
        }
        else ChooseTab(GalleryTab.Backgrounds);
    }

    /// <summary>Back in the gallery after the save question: the backgrounds an advert asked for, if one did.</summary>
    private void OpenWaitingBackgrounds()
    {
        if (!backgroundsAfterEditing) return;
        backgroundsAfterEditing = false;
        ShowTab(GalleryTab.Backgrounds);
    }
}
