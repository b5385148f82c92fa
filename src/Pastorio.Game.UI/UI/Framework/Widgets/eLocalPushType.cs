namespace Pastorio.UI.Framework.Widgets;

/// <summary>The kind of notice a push switch stands for, by the screen that shows it.</summary>
public enum eLocalPushType
{
    None = 0,
    Animal = 1,
    Building = 2,
    ADProgram = 3,
    Flowerpot = 4,
}
