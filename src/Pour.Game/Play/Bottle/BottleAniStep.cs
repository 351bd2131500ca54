/*
 * Numbers a bottle's animation stages explicitly, with NoMoving as default.
 */
namespace Pour.Game.Play.Bottle;

public enum BottleAniStep
{
    NoMoving = 0,
    Select_Up = 1,
    Select_Dwon = 2,
    MovingToPour = 3,
    PouringOut = 4,
    MovingBack = 5,
}
