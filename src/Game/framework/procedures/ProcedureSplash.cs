/*
 * Leaves on its first update: editor resources go straight to preloading, packaged ones are
 * initialised first, and any other mode goes to the version check.
 */
namespace Game.Main1;

/// <summary>Chooses the way on by where the resources come from.</summary>
public sealed class ProcedureSplash : MainGameProcedureBase
{
    protected override void OnUpdate(Fsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        Log.Info("procedure splash");
        var (mode, next) = App.Resource.ResourceMode switch
        {
            ResourceMode.Editor => ("Editor", typeof(ProcedurePreload)),
            ResourceMode.Package => ("Package", typeof(ProcedureInitResources)),
            _ => ("Updatable", typeof(ProcedureCheckVersion)),
        };
        Log.Info($"{mode} resource mode detected.");
        // The target is known only at run time, hence the overload that takes a Type.
        ChangeState(fsm, next);
    }
}
