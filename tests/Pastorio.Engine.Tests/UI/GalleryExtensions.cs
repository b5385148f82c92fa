/*
 * Fetches a component through the GameObject; the ! adds no null check.
 */
namespace Pastorio.Engine.Tests.UI;

internal static class GalleryExtensions
{
    public static T GetComponentInChild<T>(this Component c) where T : class => c.GameObject.GetComponentInChildren<T>()!;
}
