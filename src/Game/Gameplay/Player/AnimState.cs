/*
 * Names the creature's animation states; Player uses the values as array indices.
 */
namespace Game.Gameplay.Player;

public enum AnimState
{
    MenuIdle = 0,
    GameIdle = 1,
    GameRun = 2,
}
