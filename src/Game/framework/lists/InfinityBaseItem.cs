namespace Game.Main1;

public enum MoveDir
{
    Horizontal,
    Vertical,
}

/// <summary>An element of a recycling list; it sets its size when it is made, and all elements of a list share it.</summary>
public class InfinityBaseItem : Widget
{
    private const float StaggerSeconds = 0.025f;

    public Widget SelfRT => this;

    /// <summary>Lets the entries of a freshly filled list pop in one after another.</summary>
    public void ShowAnimation(int index, double setDataTime)
    {
        var delay = (index + 1) * StaggerSeconds - (float)(Time.Now - setDataTime);
        if (delay > 0)
        {
            this.Scaled(0).ScaleTo(1, 0.2f).Delayed(delay);
        }
    }
}
