using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

public partial class UIManager
{
    /// <summary>
    /// Creates the screen's object from its package under the screen parent and runs its set-up; null when
    /// the package or template is missing, when the screen refused its record, or when its set-up failed.
    /// </summary>
    private UIBase? CreateUI(eUIType type, UIBaseData? data)
    {
        if (UIPool is null) FindScreenParent();
        GameObject? go = CreateUIObject(type, UIPool?.Transform);
        if (go is null) return null;
        UIBase screen = go.GetComponent<UIBase>() ?? go.AddComponent<UIBase>();
        screen.SetDepth(UIDepth.Next(type, HighestStackedDepth()));
        _settingUp.Add(screen);
        try
        {
            screen.Setup(type, data);
        }
#pragma warning disable CA1031 // a screen that cannot set itself up stays closed; the caller goes on
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Exception(ex, "Screen " + type + " failed to set up and stays closed");
            screen.DestroyUI();
            return null;
        }
        finally
        {
            _settingUp.Remove(screen);
        }
        if (!screen.IsRejected) return screen;
        screen.DestroyUI();
        return null;
    }

    /// <summary>The highest base depth among the stacked screens open or being set up; 0 when there is none.</summary>
    private int HighestStackedDepth()
    {
        int highest = 0;
        for (int i = 0; i < _uiList.Count; i++) highest = StackedMax(highest, _uiList[i]._base);
        for (int i = 0; i < _settingUp.Count; i++) highest = StackedMax(highest, _settingUp[i]);
        return highest;
    }

    private static int StackedMax(int highest, UIBase screen) =>
        screen.Depth >= UIDepth.Stacked && screen.Depth <= UIDepth.StackedTop && screen.IsAlive() ? Math.Max(highest, screen.Depth) : highest;

    /// <summary>A new copy of the kind's template from its package, put under the parent; null when either is missing.</summary>
    private static GameObject? CreateUIObject(eUIType type, Transform? parent)
    {
        GameObject? go = ScreenTemplates.CreateObjectFromFile(GetUIBundleName(type), GetUIAssetName(type));
        if (go is null) return null;
        go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// Finds the screen parent (the first active node named "UIPool" under the scene's "UI Root") and fits it
    /// to the safe area: shrunk to the safe height and lifted by half the inset.
    /// </summary>
    private void FindScreenParent()
    {
        GameObject? rootObject = GameObject.FindInScene("UI Root");
        _uiPool = rootObject is null ? null : Search(rootObject, "UIPool");
        if (_uiPool is null || rootObject!.GetComponent<UIRoot>() is not { } root) return;
        Rect safe = ScreenSafeArea.SafeArea;
        float screenHeight = root.ScreenHeight;
        // An unknown safe area (all zero) counts as the whole screen.
        float safeHeight = safe == default ? screenHeight : safe.Height;
        (float lift, float scaleY) = ScreenSafeArea.FitScreenParent(safeHeight, screenHeight, UIRoot.ManualHeight, root.ActiveHeight);
        Transform pool = _uiPool.Transform;
        Vector3 position = pool.LocalPosition;
        if (lift > 0f) pool.LocalPosition = new Vector3(position.X, position.Y + lift, position.Z);
        // The depth scale stays 1: the screen layer is flat, and a zero scale would leave no inverse for hit tests.
        pool.LocalScale = new Vector3(1f, scaleY, 1f);
    }

    /// <summary>Depth-first from the node itself: the first node active in the hierarchy with the name.</summary>
    private static GameObject? Search(GameObject node, string name)
    {
        if (node.ActiveInHierarchy && string.Equals(node.Name, name, StringComparison.Ordinal)) return node;
        Transform t = node.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject? found = Search(t.GetChild(i).GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Releases every pooled package, then opens the fonts, the common atlas and the common screens; the widgets then find the atlas's icons.</summary>
    private static void LoadDefaultAsset()
    {
        ScreenTemplates.RemoveAllBundle();
        ScreenTemplates.LoadBundle("font_new");
        ScreenTemplates.LoadBundle("commonatlas");
        ScreenTemplates.LoadBundle("ui_common");
        PackageArt.Install();
    }
}
