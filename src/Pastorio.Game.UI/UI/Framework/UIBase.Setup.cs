namespace Pastorio.UI.Framework;

public partial class UIBase
{
    /// <summary>Refuses the set-up from <see cref="SetupData"/>: logged, and the screen closes once its set-up ends.</summary>
    protected void RejectSetup(string reason)
    {
        Log.Warning("Screen " + _Type + " (" + GetType().Name + ") closes: " + reason + ".");
        _rejected = true;
    }
}
