using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;

namespace IslandHunter.Game.Mission;

/// <summary>A small stack of front-end states: leaving the main menu for the settings remembers where it was.</summary>
public class GameStatesManager : SingeltonBase<GameStatesManager>
{
    public enum State { MAINMENU = 0, SETTINGS = 1 }

    public State currentState;
    public Stack<State> StateStack = new();

    public void ChangeStateTo(State current, State newState)
    {
        if (current == State.MAINMENU) AllMenus.Instance.mainmenu.Active = false;
        StateStack.Push(current);
        ChangeState(newState);
    }

    public void ChangeState(State state)
    {
        currentState = state;
        if (state == State.SETTINGS) AllMenus.Instance.settingmenu.Active = true;
    }
}
