/*
 * Reveals the templates one by one through a sequence that starts its own successor. The field i
 * carries the progress between those sequences: it is both the next template's index and the count
 * shown so far.
 */
using System.Collections;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.flow;

/// <summary>An entrance screen whose items appear one every 2 s; after the third the hospital button shows.</summary>
public class StartGame : Component
{
    public ObjectTemplate[] itemTemplates = Array.Empty<ObjectTemplate>();
    public SceneObject? hospital;
    public Transform? canvasTransform;
    public float timer;
    public int i;

    protected override void OnFirstFrame()
    {
        StartSequence(Appear());
        hospital?.SetActive(false);
        SceneLoader.Instance.ShowScene();
    }

    public void ButtonHospital() => SceneLoader.Instance.LoadScene(SceneNames.LevelSickbed, false, true);

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(2f);
        // Covers an empty template list, where indexing would throw.
        if (i >= itemTemplates.Length)
        {
            yield break;
        }

        if (canvasTransform != null)
        {
            SceneObject.Instantiate(itemTemplates[i], canvasTransform);
        }
        else
        {
            SceneObject.Instantiate(itemTemplates[i]);
        }

        i++;
        // With three templates, items appear at about 2, 4 and 6 s, and no fourth sequence starts.
        if (i < itemTemplates.Length)
        {
            StartSequence(Appear());
        }

        // With fewer than three templates i stops short of 3 and the button stays hidden.
        if (i == 3)
        {
            hospital?.SetActive(true);
        }
    }
}
