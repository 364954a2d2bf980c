namespace Game.Main1;

/// <summary>Destroys its node some seconds after being told to.</summary>
public sealed class DelayDestroy(float destroyTime = 5) : Component
{
    public void DestroyWithDelay() => Node.StartRoutine(WaitAndDestroy());

    private System.Collections.IEnumerator WaitAndDestroy()
    {
        yield return Routines.Wait(destroyTime);
        Node.Destroy();
    }
}
