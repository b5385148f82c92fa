using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

public partial class UIBase
{
    /// <summary>
    /// Fills a mastery widget from the player's mastery of the product: an animal's, or a dish's (110000 to
    /// 119999) cooking mastery; with <paramref name="isExist"/> false it shows the empty look. Other products
    /// leave it as it is.
    /// </summary>
    public void DrawMastery(UIMastery? mastery, int productNo, bool isExist)
    {
        if (mastery is null) return;
        if (Utils.IsAnimal(productNo))
        {
            mastery.Set(isExist ? GameInfo.Instance?._AnimalMastery.GetMastery(productNo) : null);
        }
        else if (productNo is >= 110000 and <= 119999)
        {
            mastery.Set(isExist ? GameInfo.Instance?._CookingMastery.GetMastery(productNo) : null);
        }
    }

    /// <summary>Scrolls a list's clipping panel back to its start: where it stood when the screen was set up, with no clip offset.</summary>
    public static void ScrollToStart(Panel? panel, Vector3 start)
    {
        if (panel is null) return;
        panel.Transform.LocalPosition = start;
        panel.ClipOffset = Vector2.Zero;
    }

    /// <summary>Sets a countdown to the seconds left, with its caption.</summary>
    public static void SetTimeInterval(UITimeLimit? timeLimit, int seconds) => timeLimit?.Set(seconds);
}
