using System.Numerics;
using Engine;

namespace Lunaquill;

// The editor's questions, each on a blocker that dims everything beneath: a card with a title, a line of
// explanation and its answers.
internal sealed partial class EditorScene
{
    private static readonly Vector2 CardSize = new(600f, 420f);
    private static readonly Vector2 AnswerSize = new(250f, 96f);

    private sealed record Answer(string Name, string Caption, Color Colour, Func<UIManager, Action>? Handler);

    private sealed record Question(string Field, string Title, string Message, Answer[] Answers);

    // The video answer comes with the rewarded unlocks; until then it shows, but only "not now" does anything.
    private static readonly Question[] Questions =
    [
        new(nameof(UIManager.dwnldPop), "Save this doll?", "She will wait for you in your gallery.",
            [new("SaveYes", "Save", SceneLook.Mint, ui => ui.save_data), new("SaveNo", "Don't save", SceneLook.Rose, ui => ui.doNotSave)]),
        new(nameof(UIManager.reset_pop), "Clear the scene?", "Every sticker, word and placed doll goes.",
            [new("ResetYes", "Clear", SceneLook.Rose, ui => ui.on_all_delete), new("ResetNo", "Keep", SceneLook.Mint, ui => ui.on_cancel_reset)]),
        new(nameof(UIManager.dltCharPop), "Delete this doll?", "She leaves your gallery for good.",
            [new("DeleteYes", "Delete", SceneLook.Rose, ui => ui.ysDltChar), new("DeleteNo", "Keep", SceneLook.Mint, ui => ui.noDltChar)]),
        new(nameof(UIManager.askForVidPop), "Watch a video to unlock?", "A short video unlocks this item for good.",
            [new("VideoYes", "Watch", SceneLook.Mint, null), new("VideoNo", "Not now", SceneLook.Lilac, ui => ui.cancelAskVid)]),
        new(nameof(UIManager.setting_pop), "Settings", "",
            [new("ResetScene", "Clear scene", SceneLook.Rose, ui => ui.on_reset)]),
    ];

    private readonly Dictionary<string, SceneObject> popups = [];

    private void BuildPopups(SceneObject canvas)
    {
        foreach (var q in Questions)
        {
            var popup = UiParts.Stretched(canvas, q.Field);
            Popup.AddBlocker(popup);
            var card = UiParts.Box(popup, "Card", CardSize.X, CardSize.Y, UiParts.Centre);
            UiParts.Picture(card, SceneLook.Panel, takesPresses: true);
            UiParts.Picture(UiParts.Strip(card, "Edge", 10f, top: true), SceneLook.Rose);
            UiParts.Label(UiParts.Strip(card, "Title", 80f, top: true, fromEdge: 40f), q.Title, SceneLook.TitleSize);
            UiParts.Label(UiParts.Strip(card, "Message", 90f, top: true, fromEdge: 130f), q.Message, SceneLook.BodySize, SceneLook.SoftWords);
            float pitch = CardSize.X / q.Answers.Length;
            for (int i = 0; i < q.Answers.Length; i++)
            {
                var a = q.Answers[i];
                var button = CaptionedButton(card, a.Name, AnswerSize, UiParts.Bottom,
                    new Vector2(-CardSize.X / 2 + pitch * (i + 0.5f), 40f), a.Caption, a.Colour, a.Handler);
                button.Interactable = a.Handler is not null;
                if (a.Handler is null) button.Image!.Color = SceneLook.CardLocked;
            }
            popup.SetShown(false);
            popups[q.Field] = popup;
        }
    }
}
