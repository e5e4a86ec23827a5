/*
 * Runs the menu book as a small state machine and saves the dish a customer picks. The first frame
 * subscribes to the book's Complete event and calls NextPage, so the book opens by itself.
 * NextPage and PreviousPage accept a turn only in showOver, then hide the dish pages and start an
 * animation; OnBookComplete uses menuState and curPage to tell which turn has ended and returns
 * the state to showOver. TurnLeft and TurnRight swap the plain pages in objPages without
 * animation, yet share curPage with the animated turns.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// The menu book. A page turn plays its animation, then the same name + "_Finish", and only then shows the new
/// page's dish buttons; page buttons are ignored until the book rests again.
/// </summary>
public class ResturantMenu : Singleton<ResturantMenu>
{
    public enum MenuState
    {
        wait = 0,
        turningPrevious = 1,
        turningNext = 2,
        turnOver = 3,
        showing = 4,
        showOver = 5,
    }

    public SceneObject[] objDishPages = Array.Empty<SceneObject>();
    public SkeletalAnimation? book;
    public Button? btnNextPage;
    public Button? btnPreviousPage;
    public string[] nextPageName = Array.Empty<string>();
    public string[] previousPageName = Array.Empty<string>();
    public SceneObject[] objPages = Array.Empty<SceneObject>();
    /// <summary>
    /// Counts from 1 for the animated turns, with 0 before the book opens, but serves TurnLeft and
    /// TurnRight as a zero-based index into objPages.
    /// </summary>
    public int curPage;
    [MayBeEmpty("the open page, picked when the menu opens")]
    public SceneObject? objCurPage;
    public MenuState menuState = MenuState.showOver;

    /// <summary>Saves the customer's transform and the chosen dish (what a dish button saves before it posts).</summary>
    public static void SaveChoice(string dishName)
    {
        var data = DataManager.Instance;
        var role = SceneObject.FindComponent<ResturantRole>();
        if (role != null)
        {
            var t = role.Transform;
            data.SaveRoleTransform(t.Position, t.LocalScale, t.LocalRotation);
        }
        else
        {
            Log.Warning("餐馆里没有顾客");
        }

        // Runs with or without a customer in the room; only the transform depends on one.
        data.SaveSelectDish(dishName);
    }

    protected override void OnFirstFrame()
    {
        if (book != null)
        {
            book.Complete += OnBookComplete;
        }

        NextPage();
    }

    protected override void OnDestroyed()
    {
        if (book != null)
        {
            book.Complete -= OnBookComplete;
        }
    }

    public void NextPage()
    {
        if (menuState != MenuState.showOver)
        {
            return;
        }

        AudioManager.Instance.PlayEffect("菜单");
        curPage++;
        // Past the end, curPage steps back and menuState stays showOver, so the open page keeps
        // its dishes. With 3 names, a turn from page 3 gives 4, which goes back to 3.
        if (curPage > nextPageName.Length)
        {
            curPage = nextPageName.Length;
            Log.Info("已经是最后一页了");
            return;
        }

        book?.Play(nextPageName[curPage - 1], 1);
        Log.Info(curPage.ToString());
        HideDishPages();
        menuState = MenuState.turningNext;
    }

    public void PreviousPage()
    {
        if (menuState != MenuState.showOver)
        {
            return;
        }

        curPage--;
        if (curPage < 1)
        {
            curPage = 1;
            Log.Info("已经是第一页了");
            return;
        }

        // The name belongs to the page arrived at: going from page 3 to page 2 plays
        // previousPageName[1].
        book?.Play(previousPageName[curPage - 1], 1);
        Log.Info(curPage.ToString());
        HideDishPages();
        menuState = MenuState.turningPrevious;
    }

    public void TurnLeft()
    {
        if (curPage <= 0)
        {
            Log.Info("已经是第一页");
            return;
        }

        curPage--;
        ShowPlainPage();
    }

    public void TurnRight()
    {
        // With 4 pages the last index is 3; an empty objPages gives -1, so the method returns
        // before indexing.
        if (curPage >= objPages.Length - 1)
        {
            Log.Info("已经是最后一页");
            return;
        }

        curPage++;
        ShowPlainPage();
    }

    public void SelectDish(string dishName) => SaveChoice(dishName);

    private void ShowPlainPage()
    {
        objCurPage?.SetActive(false);
        objCurPage = objPages[curPage];
        objCurPage.SetActive(true);
    }

    private void HideDishPages()
    {
        foreach (var page in objDishPages)
        {
            page.SetActive(false);
        }
    }

    private void OnBookComplete(string finished)
    {
        var names = menuState switch
        {
            MenuState.turningNext => nextPageName,
            MenuState.turningPrevious => previousPageName,
            _ => null,
        };
        // Completions outside a turn have no name list and are dropped; the range check protects
        // the lookup below.
        if (names == null || curPage < 1 || curPage > names.Length)
        {
            return;
        }

        var turn = names[curPage - 1];
        if (finished == turn)
        {
            book?.Play(turn + "_Finish", 1);
        }
        else if (finished == turn + "_Finish")
        {
            // A page without a dish object still ends its turn, so the book accepts the next one.
            if (curPage - 1 < objDishPages.Length)
            {
                objDishPages[curPage - 1].SetActive(true);
            }

            menuState = MenuState.showOver;
        }
    }
}
