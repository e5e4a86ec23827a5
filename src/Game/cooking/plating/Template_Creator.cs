/*
 * Waits for a named notice, instantiates the template chosen for the selected dish, then posts a
 * second notice so that other components can follow on. The template is looked up once, on the
 * first frame, and kept for later notices.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>Creates the selected dish's template whenever <see cref="listenNotifyEventType"/> is posted.</summary>
public class Template_Creator : Component
{
    public TemplateData[] templateData = Array.Empty<TemplateData>();
    public string listenNotifyEventType = string.Empty;
    public string postNotifyEventType = string.Empty;
    [MayBeEmpty("found in the table on its first frame")]
    public ObjectTemplate? prefObj;

    private EventListenerDelegate? listener;

    protected override void OnCreated()
    {
        listener = CreateTemplate;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(listenNotifyEventType, listener);
    }

    /// <summary>
    /// Overwrites whatever prefObj held before; a dish without a row leaves it null, and
    /// CreateTemplate then only logs a warning.
    /// </summary>
    protected override void OnFirstFrame() => prefObj = PlatingTables.ForDish(templateData, d => d.dishName)?.prefObj;

    protected override void OnDestroyed()
    {
        if (listener != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(listenNotifyEventType, listener);
        }
    }

    public void CreateTemplate(NotifyEvent evt)
    {
        _ = evt;
        if (prefObj == null)
        {
            Log.Warning("Template_Creator: nothing to create for " + PlatingTables.SelectedDish);
            return;
        }

        // Nothing limits this to one copy: each notice makes another. The follow-up notice goes
        // out afterwards, so its observers run when the template already exists.
        SceneObject.Instantiate(prefObj);
        if (!string.IsNullOrEmpty(postNotifyEventType))
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(postNotifyEventType, SceneObject));
        }
    }
}
