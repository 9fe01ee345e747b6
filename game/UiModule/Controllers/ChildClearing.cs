/*
 * Destroys the first child, waits a frame and looks again, so children added meanwhile are
 * destroyed too.
 */
namespace Ironfern.UiModule.Controllers;

/// <summary>Empties a container gradually.</summary>
public static class ChildClearing
{
    public static IEnumerator<Wait> DestroyChildrenOnePerFrame(this Node container)
    {
        while (container.Children is [var first, ..])
        {
            first.Destroy();
            yield return Wait.Frame;
        }
    }
}
