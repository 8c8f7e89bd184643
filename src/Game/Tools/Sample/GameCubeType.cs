/*
 * Says what a tap on a cube does; GameLevel acts on Win and Lose and ignores None.
 */
namespace PuzzleSampleProject;

public enum GameCubeType
{
    None = 0,
    Win = 1,
    Lose = 2,
}
