/*
 * Builds one hidden popup for each entry of a static question table. BuildPopups lays out the card
 * and passes each answer to AddAnswer, which makes the button and binds its handler. Finished
 * popups are kept in a dictionary under the name of a UIManager field; the settings popup joins
 * the same dictionary and reuses AddAnswer for its clear button.
 */
using System.Numerics;
using Engine;

namespace Lunaquill;

// The editor's questions, each on a blocker that dims everything beneath: a card with a title, a line of
// explanation and its answers, the main one in the accent colour.
internal sealed partial class EditorScene
{
    /// <summary>
    /// The settings card shares this width and centres its rows by it, so a change here moves them
    /// too.
    /// </summary>
    private static readonly Vector2 CardSize = new(600f, 500f);
    private static readonly Vector2 AnswerSize = new(AnswerWidth, 94f);
    private const float AnswerWidth = 250f;
    private const float WideCardWidth = 680f;

    /// <summary>
    /// Handler picks a method from a UIManager passed in later, so the static table needs no
    /// controller to exist.
    /// </summary>
    private sealed record Answer(string Name, TextKey Caption, bool Main, Func<UIManager, Action> Handler);

    // Outside: what a tap beside the card does (null: nothing, the blocker only keeps the press from what lies beneath).
    private sealed record Question(string Field, TextKey Title, TextKey Message, Answer[] Answers, Func<UIManager, Action>? Outside = null);

    // The network popup comes after the video question, so it is drawn over it.
    private static readonly Question[] Questions =
    [
        new(nameof(UIManager.dwnldPop), TextKey.SaveTitle, TextKey.SaveMessage,
            [new("SaveYes", TextKey.Save, true, ui => ui.save_data), new("SaveNo", TextKey.DontSave, false, ui => ui.doNotSave),
             new("SaveKeep", TextKey.KeepEditing, false, ui => ui.keepEditing)], ui => ui.keepEditing),
        new(nameof(UIManager.reset_pop), TextKey.ClearTitle, TextKey.ClearMessage,
            [new("ResetYes", TextKey.Clear, true, ui => ui.on_all_delete), new("ResetNo", TextKey.Keep, false, ui => ui.on_cancel_reset)]),
        new(nameof(UIManager.dltCharPop), TextKey.DeleteTitle, TextKey.DeleteMessage,
            [new("DeleteYes", TextKey.Delete, true, ui => ui.ysDltChar), new("DeleteNo", TextKey.Keep, false, ui => ui.noDltChar)]),
        new(nameof(UIManager.askForVidPop), TextKey.VideoTitle, TextKey.VideoMessage,
            [new("VideoYes", TextKey.Watch, true, ui => ui.yesStickerReward), new("TryOn", TextKey.TryItOn, false, ui => ui.try_it_on),
             new("VideoNo", TextKey.NotNow, false, ui => ui.cancelAskVid)]),
        new(nameof(UIManager.ntwkErrPop), TextKey.NoConnectionTitle, TextKey.NoConnectionMessage,
            [new("NetworkOk", TextKey.Ok, true, ui => ui.okNtwrk)]),
    ];

    /// <summary>
    /// Keys must match the names used for lookup: the indexer throws on a missing key and
    /// overwrites on a repeated one.
    /// </summary>
    private readonly Dictionary<string, SceneObject> popups = [];

    private void BuildPopups(SceneObject canvas)
    {
        foreach (var q in Questions)
        {
            var popup = UiParts.Stretched(canvas, q.Field);
            var blocker = Popup.AddBlocker(popup, UiArt.Palette.Dim);
            if (q.Outside is { } outside) Bind(blocker.AddScript<Button>(), outside);
            // Three answers need the screen's width, with narrower buttons.
            bool wide = q.Answers.Length > 2;
            float width = wide ? WideCardWidth : CardSize.X;
            var card = UiParts.Box(popup, "Card", width, CardSize.Y, UiParts.Centre);
            // The card takes presses itself, so a tap on it does not count as a tap on the blocker
            // behind.
            UiParts.Picture(card, Color.White, UiArt.PopupCard, takesPresses: true);
            UiParts.Label(UiParts.Strip(card, "Title", 80f, top: true, fromEdge: 96f), q.Title, SceneLook.TitleSize);
            UiParts.Label(UiParts.Strip(card, "Message", 100f, top: true, fromEdge: 176f), q.Message, SceneLook.BodySize, SceneLook.SoftWords);
            // Leaves 20 at each side and shares the rest equally: two answers on 600 get a pitch
            // of 280 and centres at -140 and 140; three on 680 get about 213, centres at -213, 0
            // and 213, and buttons about 201 wide.
            float pitch = (width - 40f) / q.Answers.Length;
            for (int i = 0; i < q.Answers.Length; i++)
                AddAnswer(card, q.Answers[i], new Vector2(-width / 2 + 20f + pitch * (i + 0.5f), 48f), wide ? pitch - 12f : AnswerSize.X);
            popup.SetShown(false);
            popups[q.Field] = popup;
        }
    }

    /// <summary>
    /// The position is measured from the middle of the card's bottom edge.
    /// </summary>
    private void AddAnswer(SceneObject card, Answer a, Vector2 at, float width = AnswerWidth)
    {
        var o = UiParts.Box(card, a.Name, width, AnswerSize.Y, UiParts.Bottom, offset: at);
        var button = UiParts.Pressable(o, a.Main ? UiArt.PillButton : UiArt.QuietPillButton);
        // Buttons narrower than the default get smaller words, which happens on three-answer
        // cards.
        UiParts.Label(UiParts.Stretched(o, "Label", 8f), a.Caption, width < AnswerWidth ? SceneLook.BodySize - 2f : SceneLook.BodySize + 2f,
            a.Main ? UiArt.Palette.TextOnAccent : SceneLook.Words);
        Bind(button, a.Handler);
    }
}
