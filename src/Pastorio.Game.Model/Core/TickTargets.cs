namespace Pastorio.Core;

/// <summary>One call of a ticker's target: a destroyed screen is not called, a throwing target is logged; both are noted as missing.</summary>
public static class TickTargets
{
    public static void Call<T, TArg>(T target, TArg argument, Action<T, TArg> call, List<T> missing, string ticker) where T : class
    {
        if (target is EngineObject { IsDestroyed: true })
        {
            missing.Add(target);
            return;
        }
        try
        {
            call(target, argument);
        }
#pragma warning disable CA1031 // one failing target must not stop the others
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Exception(ex, ticker + " target " + target.GetType().Name + " failed and is dropped");
            missing.Add(target);
        }
    }
}
