/*
 * Puts up a full-screen ad that the player must wait out before closing. Build assembles the panel
 * with its close button inactive and fixes the clock time at which it may appear; OnUpdate
 * activates it then. The button and the back action both end in Close, which hands the object to
 * the layer.
 */
using DeadCount.Engine.Interface;
using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Ads;

/// <summary>A full-screen ad whose close button appears after the configured delay, in unscaled time.</summary>
public sealed class InterstitialView : Behaviour, IFrameUpdate
{
    public const string ObjectName = "Interstitial";

    private AdLayer _layer = null!;
    private GameObject _close = null!;
    private double _closableAt;

    public bool Closable => _close.ActiveSelf;

    internal static GameObject Build(AdLayer layer, GameObject parent, SimulatedNetwork network, HouseAd ad, double closeDelay)
    {
        var root = AdArt.FullScreen(parent, ObjectName, network, ad);
        var close = AdArt.Button(root, "Close", "Close", new Vector2(1f, 0f), new Vector2(-24f, 20f));
        close.GameObject.SetActive(false);
        // Shown at clock 20 with a delay of 5, the ad becomes closable on the first update at 25
        // or later.
        var view = new InterstitialView { _layer = layer, _close = close.GameObject, _closableAt = layer.Clock + closeDelay };
        root.AddComponent(view);
        close.AddListener(view.Close);
        // Escape (pad B) closes it too, once its close button shows.
        root.AddComponent<UiBack>().Action = () => { if (view.Closable) view.Close(); };
        return root;
    }

    public void Close() => _layer.CloseFullScreen(GameObject);

    public void OnUpdate()
    {
        if (!_close.ActiveSelf && _layer.Clock + 1e-9 >= _closableAt) _close.SetActive(true);
    }
}
