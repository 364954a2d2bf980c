/*
 * Serves pictures and other assets by path, from memory where possible. A picture request first
 * picks the dictionary of its interface group, then goes through Loads, which answers from that
 * dictionary, joins a load already under way or starts one. Other assets take the same route with
 * a single dictionary that no method here clears. Callbacks may run before the request returns, as
 * they do for a cached asset.
 */
namespace Game.Main1;

/// <summary>Loads each picture or other asset once and keeps it for the run. A callback gets null when the load fails.</summary>
public sealed class SpriteManager
{
    private readonly Dictionary<string, Picture> m_buildingGameCatchSpriteDic = [];
    private readonly Dictionary<string, Picture> m_fightGameCatchSpriteDic = [];
    private readonly Dictionary<string, object> m_assetCache = [];
    private readonly Loads<Picture> m_spriteLoads = new("加载失败：", "加载sprite成功函数,回调失败:", "加载sprite失败函数,回调失败:");
    private readonly Loads<object> m_assetLoads = new("加载资源失败：", "加载资源成功函数,回调失败:", "加载资源失败函数,回调失败:");

    /// <summary>Calls back at once when the group has the picture, and else when it arrives.</summary>
    public void GetSpriteByPath(string path, UIGroup group, Action<Picture?>? callBack)
    {
        if (GetDicByGroup(group) is { } cache)
        {
            m_spriteLoads.Get(path, cache, callBack);
            return;
        }

        callBack?.Invoke(null);
        Log.Error("不存在goup缓存的图片字典！！！！");
    }

    public void GetDiamondSprite(Action<Picture?>? callBack) => GetCommonSprite("main_icon_gem", callBack);

    public void GetCoinSprite(Action<Picture?>? callBack) => GetCommonSprite("main_icon_coin", callBack);

    public void LoadAssetsByPath(string path, Action<object?>? finishedCallBack) => m_assetLoads.Get(path, m_assetCache, finishedCallBack);

    public void ReleaseSpriteByGroup(UIGroup group) => GetDicByGroup(group)?.Clear();

    /// <summary>
    /// Only these two groups have a cache. For the others a picture request gets null and an error
    /// line, and a release does nothing.
    /// </summary>
    private Dictionary<string, Picture>? GetDicByGroup(UIGroup group) => group switch
    {
        UIGroup.BuildGame => m_buildingGameCatchSpriteDic,
        UIGroup.FightGame => m_fightGameCatchSpriteDic,
        _ => null,
    };

    private void GetCommonSprite(string name, Action<Picture?>? callBack) =>
        GetSpriteByPath(string.Format(Path.Sprite_common, name), UIGroup.BuildGame, callBack);

    /// <summary>The loads under way: a later request for the same path waits for the first.</summary>
    private sealed class Loads<T>(string loadFailed, string faultAfterSuccess, string faultAfterFailure) where T : class
    {
        private readonly Dictionary<string, List<Action<T?>?>> m_waiting = [];

        /// <summary>
        /// The order of the tests matters: a cached asset is answered at once, a path under way
        /// only adds its callback, and only a path found in neither reaches the loader. A null
        /// callback is accepted, which lets a caller load ahead of need.
        /// </summary>
        public void Get(string path, Dictionary<string, T> cache, Action<T?>? callback)
        {
            if (cache.TryGetValue(path, out var asset))
            {
                callback?.Invoke(asset);
            }
            else if (m_waiting.TryGetValue(path, out var callbacks))
            {
                callbacks.Add(callback);
            }
            else
            {
                Start(path, cache, callback);
            }
        }

        private void Start(string path, Dictionary<string, T> cache, Action<T?>? callback)
        {
            // Registered before the load begins, so that Finish finds the waiting list even if the
            // loader calls back at once.
            m_waiting.Add(path, [callback]);
            // An asset of another type than T becomes null in the cast and so counts as a failed
            // load.
            App.Resource.LoadAsset(path, asset => Finish(path, cache, asset as T), reason =>
            {
                Log.Info(reason);
                Finish(path, cache, null);
            });
        }

        private void Finish(string path, Dictionary<string, T> cache, T? asset)
        {
            // Settled before the callbacks run, since one of them may ask for the same path again.
            m_waiting.Remove(path, out var callbacks);
            // A failure is logged but not cached, so the next request for the path tries the load
            // again.
            if (asset is null)
            {
                Log.Error(loadFailed + path);
            }
            else
            {
                cache[path] = asset;
            }

            foreach (var callback in callbacks ?? [])
            {
                // Each callback is guarded on its own: one that throws is logged, and those queued
                // behind it still get their answer.
                try
                {
                    callback?.Invoke(asset);
                }
                catch (Exception exception)
                {
                    Log.Error($"{(asset is null ? faultAfterFailure : faultAfterSuccess)}{exception}\n{path}");
                }
            }
        }
    }
}
