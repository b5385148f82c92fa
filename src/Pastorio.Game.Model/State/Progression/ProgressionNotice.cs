namespace Pastorio.State.Progression;

/// <summary>The completion notices of the progression state: a title and the popup text pair of one key.</summary>
internal static class ProgressionNotice
{
    /// <summary>Queues the notice titled by the text (<paramref name="category"/>, <paramref name="key"/>, <paramref name="type"/>) with the message and sub-message of <c>Popup</c> key <paramref name="popupKey"/>.</summary>
    public static void Queue(IProgressionScreens screens, eTextCategory category, int key, int type, int popupKey) =>
        screens.QueueNotice(
            TextData.GetText(category, key, type),
            TextData.GetText(eTextCategory.Popup, popupKey, 0),
            TextData.GetText(eTextCategory.Popup, popupKey, 1));
}
