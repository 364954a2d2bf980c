namespace Game.Main1;

/// <summary>A picture fitted into a box, fixed or loaded on demand.</summary>
public class Icon : Image
{
    private int m_latestRequest;

    public Icon(float size = 64) => (Size, KeepsAspect) = (new Vector2(size), true);

    public Icon(string path, float size = 64) : this(size) => Picture = Assets.Picture(path);

    /// <summary>Shows a picture from the sprite cache.</summary>
    public void Show(string path, UIGroup group = UIGroup.BuildGame) =>
        Show(deliver => App.spriteManager.GetSpriteByPath(path, group, deliver));

    /// <summary>Shows the picture that a loader delivers, and nothing until it is there. Of several requests the last wins.</summary>
    public void Show(Action<Action<Picture?>> load)
    {
        Clear();
        var request = m_latestRequest;
        load(picture =>
        {
            if (m_latestRequest == request)
            {
                Picture = picture;
            }
        });
    }

    /// <summary>Shows the icon of a row of the item table, which also holds coins and diamonds.</summary>
    public void ShowItem(int itemID)
    {
        Clear();
        if (TDItemConfigTable.GetData(itemID) is { itemRes.Length: > 0 } item)
        {
            Show(string.Format(Path.MaterialIconPath, item.itemRes));
        }
    }

    public void ShowBuilding(int drawingID, int level) =>
        Show(string.Format(Path.BuildingIconPath, TDBuildingGeneralConfigTable.GetData(drawingID)?.buildingRes, level));

    public void ShowReward(ERewardType type, int itemID)
    {
        if (type == ERewardType.Item)
        {
            ShowItem(itemID);
        }
        else
        {
            Show(type == ERewardType.Coin ? Icons.Coin : Icons.Diamond);
        }
    }

    public void Clear() => (m_latestRequest, Picture) = (m_latestRequest + 1, null);
}
