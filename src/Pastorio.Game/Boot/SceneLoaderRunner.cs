namespace Pastorio.Boot;

/// <summary>The object, kept across scenes, on which the scene loader's load routines run.</summary>
public sealed class SceneLoaderRunner : SingletonMono<SceneLoaderRunner>
{
    public RoutineHandle Run(IEnumerator<Wait> routine) => StartRoutine(routine);
}
