/*
 * Handles the "MoreOfUsCanvas_OpenApp" message, whose first value is the market package to open. A
 * saved preference separates the first press, which fills and activates the prompt object, from
 * later ones, which send "RateUs" to the host. The listener lives from creation to destruction,
 * and the host is looked up on the first frame or on first need.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.services;

/// <summary>
/// Opens a pressed promoted app. The very first press of an install shows the one-time prompt (which opens the
/// market itself a moment later); every later press opens the market page at once.
/// </summary>
public sealed class MoreOfUsCanvas : Component
{
    public SceneObject? _goShowOnce;
    public IHostActivity? ajc;

    protected override void OnCreated() => MessageCenter.AddMsgListener("MoreOfUsCanvas_OpenApp", OpenApp);

    protected override void OnDestroyed() => MessageCenter.RemoveMsgListener("MoreOfUsCanvas_OpenApp", OpenApp);

    protected override void OnFirstFrame() => ajc = HostActivity.Current;

    private void OpenApp(MessageEntity? msg)
    {
        // A missing message, an empty value array or a first value that is not a string all give
        // an empty package, which the desktop host refuses to open.
        var package = msg?.Value is { Length: > 0 } v ? v[0] as string ?? string.Empty : string.Empty;
        if (Prefs.GetString("FirstOpenMore", "YES").ToUpperInvariant() == "YES")
        {
            Log.Warning("MoreOfUsCanvas_OpenApp首次展示");
            // Written before the prompt check, so a scene without a prompt also uses up the first
            // press.
            Prefs.SetString("FirstOpenMore", "NO");
            if (_goShowOnce == null)
            {
                Log.Error("MoreOfUsCanvas: no one-time prompt in the scene; opening the market directly");
                (ajc ??= HostActivity.Current).Call("RateUs", package);
                return;
            }

            // The package goes in before activation, so the prompt already holds it when it
            // appears.
            GivePackage(_goShowOnce, package);
            _goShowOnce.SetActive(true);
            return;
        }

        Log.Warning("MoreOfUsCanvas_OpenApp不是首次展示,正式跳转" + package);
        _goShowOnce?.SetActive(false);
        (ajc ??= HostActivity.Current).Call("RateUs", package);
    }

    private static void GivePackage(SceneObject prompt, string package)
    {
        if (prompt.GetComponent<DownTipsForOnce>() is { } tips)
        {
            tips.packageName = package;
        }
        else
        {
            Log.Error("MoreOfUsCanvas: the one-time prompt has no DownTipsForOnce");
        }
    }
}
