namespace Brackmoor.Engine;

/// <summary>The root of a form's template: initialised once, then opened and closed many times.</summary>
public abstract class UIFormLogic : Widget
{
    /// <summary>The id of the current opening; a reused form gets a new one.</summary>
    public int SerialId { get; private set; }

    public string AssetName { get; private set; } = "";

    /// <summary>Whether the form is open.</summary>
    public bool Available { get; private set; }

    /// <summary>Whether a later form of its group that covers lies over it.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>Whether the form covers those before it in its group; one that only points into them, as a tooltip does, leaves them as they are.</summary>
    public virtual bool Covers => true;

    protected virtual void OnInit(object? userData)
    {
    }

    protected virtual void OnOpen(object? userData)
    {
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected virtual void OnClose(bool isShutdown, object? userData)
    {
    }

    /// <summary>Runs when a form of the same group has opened over this one.</summary>
    protected virtual void OnCover()
    {
    }

    /// <summary>Runs when the forms that lay over this one in its group have closed.</summary>
    protected virtual void OnReveal()
    {
    }

    /// <summary>Runs when the form's place among the open forms of its group, counted from 1, may have changed.</summary>
    protected internal virtual void OnDepthChanged(int groupDepth, int depthInGroup)
    {
    }

    internal void Open(int serialId, string assetName, object? userData, bool isFresh)
    {
        (SerialId, AssetName) = (serialId, assetName);
        if (isFresh)
        {
            Guard.Run(() => OnInit(userData));
        }

        (Available, Active, IsCovered) = (true, true, false);
        Guard.Run(() => OnOpen(userData));
    }

    /// <summary>Tells the form whether it now lies under another, when that has changed.</summary>
    internal void Cover(bool isCovered)
    {
        if (isCovered != IsCovered)
        {
            IsCovered = isCovered;
            Guard.Run(this, isCovered ? static form => form.OnCover() : static form => form.OnReveal());
        }
    }

    internal void Close(bool isShutdown, object? userData)
    {
        Available = false;
        Guard.Run(() => OnClose(isShutdown, userData));
    }
}

/// <summary>A layer of the interface that forms open in; a later form lies over an earlier one.</summary>
public class UIFormGroup(string name) : Widget(name)
{
    public int Depth { get; private set; }

    /// <summary>The open forms, oldest first.</summary>
    public IReadOnlyList<UIFormLogic> Forms => Open;

    internal List<UIFormLogic> Open { get; } = [];

    public virtual void SetDepth(int depth)
    {
        Depth = depth;
        Restack();
    }

    internal void Restack()
    {
        for (var i = 0; i < Open.Count; i++)
        {
            Guard.Run((Form: Open[i], Depth, Place: i + 1), static at => at.Form.OnDepthChanged(at.Depth, at.Place));
        }

        var isCovered = false;
        for (var i = Open.Count - 1; i >= 0; i--)
        {
            Open[i].Cover(isCovered);
            isCovered |= Open[i].Covers;
        }
    }
}
