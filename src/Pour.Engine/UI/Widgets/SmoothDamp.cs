namespace Pour.Engine.UI;

/// <summary>A critically damped spring towards a target: the elastic return of scroll views.</summary>
public static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Do not overshoot the target.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
