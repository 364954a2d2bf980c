namespace Game.Main1;

/// <summary>What a mode tells the loading panel while it builds its objects behind it.</summary>
public interface ILoadingProcedure
{
    /// <summary>From 0 to 1.</summary>
    float OnLoadGameObjectsAskProgress();

    string OnLoadGameObjectsAskMsg();

    bool OnLoadGameObjectsAskFinish();

    /// <summary>The bar is full, and the panel is about to close.</summary>
    void OnLoadPanelClose();
}
