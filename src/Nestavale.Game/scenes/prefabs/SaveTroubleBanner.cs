using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>The banner that tells the player progress is not being saved, drawn above every scene of the run.</summary>
public static class SaveTroubleBanner
{
    public const string ObjectName = "SaveTroubleNotice";
    public const string BannerName = "SaveTroubleBanner";
    // above the loading panel: a slow save problem is often first seen while a scene loads
    const int SortOrder = 200;

    /// <summary>Puts the notice in place with the first scene; from then on it survives every load.</summary>
    public static void Install(Engine engine)
    {
        void OnLoaded(Scene _)
        {
            engine.Scenes.Loaded -= OnLoaded;
            Build().DontDestroyOnLoad();
        }
        engine.Scenes.Loaded += OnLoaded;
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(ObjectName);
        root.Add<SaveTroubleNotice>();
        var canvas = UiKit.Canvas(BannerName, SortOrder);
        canvas.Transform.SetParent(root.Transform);
        var card = UiKit.Card(canvas.Transform, new CardPiece("Card") { At = UiKit.TopCenter, Offset = new(0, 46), Size = new(840, 64) });
        card.RaycastTarget = false;
        card.Outline = Palette.Sun;
        UiKit.Icon(card.Transform, new IconPiece("Icon")
        {
            At = UiKit.CenterLeft(), Offset = new(40, 0), Size = 34, Sprite = "heart", Color = Palette.Coral,
        });
        UiKit.Text(card.Transform, new TextPiece("Text")
        {
            Offset = new(30, 0), Size = new(740, 56), Term = SaveTroubleNotice.Message, FontSize = 24f,
        });
        canvas.SetActive(false);
        return root;
    }
}
