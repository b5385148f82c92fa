/*
 * Builds small UI objects in code and loads a text table for widgets to read. Node makes the
 * objects that the sprite and badge builders put their components on, and NotiCount calls Badge
 * twice to fill its red and gray parts. LoadTexts stands apart: it writes its rows as the English
 * text resource and then has TextData load that language, so it belongs before any widget that
 * reads a text.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;

namespace Pastorio.Game.Tests.UI.Widgets;

/// <summary>Small code-built widgets as a template would place them, and the texts they read.</summary>
internal static class WidgetFixtures
{
    public static void LoadTexts(params (eTextCategory Category, int Key, int Type, string Text)[] texts)
    {
        var rows = new Language[texts.Length];
        // The tuple gives the key before the type, but the row takes the type before the key.
        for (int i = 0; i < texts.Length; i++) rows[i] = new Language((int)texts[i].Category, texts[i].Type, texts[i].Key, 0, 0, 0, 0, texts[i].Text);
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(rows));
        TextData.LoadTextData(eLanguageType.en);
    }

    public static GameObject Node(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public static UISprite Filled(GameObject parent, string name)
    {
        var sprite = Node(name, parent).AddComponent<UISprite>();
        sprite.Type = SpriteType.Filled;
        return sprite;
    }

    public static UINotiCount.NotiInfo Badge(GameObject parent, string name)
    {
        GameObject go = Node(name, parent);
        return new UINotiCount.NotiInfo
        {
            _go = go,
            _back = Node("Back", go).AddComponent<UISprite>().Set(UIBase.GoodsIconAtlas, "count_0"),
            _count = Node("Count", go).AddComponent<Label>(),
        };
    }

    public static UINotiCount NotiCount(GameObject? parent = null)
    {
        var badge = Node("NotiCount", parent).AddComponent<UINotiCount>();
        badge._red = Badge(badge.GameObject, "Red");
        badge._gray = Badge(badge.GameObject, "Gray");
        return badge;
    }
}
