/*
 * Identifies an obstacle to GVEHudUI and ObstacleHPIcon; holds no data.
 */
namespace FrameWork;

public class GVEObstacle : Component;
