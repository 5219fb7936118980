/*
 * Checks how the camera maps the screen, with its origin at the top left and y pointing down, to a
 * world where y points up, and how Camera.main is chosen. Each test builds its scene through Open
 * and then asks the camera directly.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 5f)]
    [InlineData(540, 960, 2f, -3f, 6.5f)]
    [InlineData(1920, 1080, -1f, 4f, 3f)]
    public void Screen_and_world_points_turn_into_each_other(int width, int height, float x, float y, float size)
    {
        Camera? cam = null;
        Open(() =>
        {
            var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            go.transform.position = new Vector3(x, y, -10);
            cam = go.AddComponent<Camera>();
            cam.orthographicSize = size;
        }, width, height);
        Assert.Same(cam, Camera.main);

        // orthographicSize is half the height seen, in world units; the aspect turns it into half
        // the width. At 1080 by 1920 and size 5 that is 2.8125 to either side.
        var aspect = (float)width / height;
        Assert.Equal(new Vector3(x, y, 0), cam!.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 0)));
        var topLeft = cam.ScreenToWorldPoint(Vector3.Zero);
        Assert.Equal(x - size * aspect, topLeft.X, 4);
        Assert.Equal(y + size, topLeft.Y, 4);
        var bottomRight = cam.ScreenToWorldPoint(new Vector3(width, height, 0));
        Assert.Equal(y - size, bottomRight.Y, 4);

        // There and back again must return the same pixel, also for points off the centre lines,
        // where a swapped axis or sign would show.
        foreach (var p in new[] { new Vector3(13, 77, 0), new Vector3(width - 1, 5, 0), new Vector3(width * 0.3f, height * 0.9f, 0) })
        {
            var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(p));
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
        // Screen height over world height: 1920 / (2 × 5) = 192 pixels a unit.
        Assert.Equal(height / (2f * size), cam.PixelsPerUnit, 4);
    }

    [Fact]
    public void The_camera_tagged_main_is_the_main_camera_else_the_first()
    {
        Camera? first = null, tagged = null;
        Open(() =>
        {
            first = new GameObject("First").AddComponent<Camera>();
            var t = new GameObject("Tagged") { tag = Camera.MainCameraTag };
            tagged = t.AddComponent<Camera>();
        });
        Assert.Same(tagged, Camera.main);
        // Camera.main must be looked up afresh: once the tagged camera's object is inactive, the
        // untagged one takes over.
        tagged!.gameObject.SetActive(false);
        Assert.Same(first, Camera.main);
    }
}
