using System.Globalization;

namespace Quorvandel.Game;

public static partial class TrackingHelper
{
    /// <summary>
    /// One analytics parameter: a text, a 64-bit integer or a real. The smallest integer and the
    /// largest real mean "not set", so those two values cannot be sent.
    /// </summary>
    public sealed class EventParam
    {
        public const long NoLong = long.MinValue;
        public const double NoDouble = double.MaxValue;

        public EventParam(string name, string? value)
        {
            ParamName = name;
            StringValue = value;
        }

        public EventParam(string name, long value)
        {
            ParamName = name;
            LongValue = value;
        }

        public EventParam(string name, double value)
        {
            ParamName = name;
            DoubleValue = value;
        }

        public string ParamName { get; }
        public string? StringValue { get; }
        public long LongValue { get; } = NoLong;
        public double DoubleValue { get; } = NoDouble;

        /// <summary>The value as text, for the log line of each event.</summary>
        public string GetAFValue()
        {
            if (StringValue != null) return StringValue;
            if (LongValue != NoLong) return LongValue.ToString(CultureInfo.InvariantCulture);
            if (DoubleValue == NoDouble) return "";
            return DoubleValue.ToString(CultureInfo.InvariantCulture);
        }
    }
}
