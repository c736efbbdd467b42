namespace LooseEnds.Sdk;

/// <summary>Marks the place of local notifications in builds that schedule them.</summary>
public class NotificationSystem : Component;

/// <summary>A designer's description of a local notification.</summary>
public class NotificationItem
{
    public int id;
    public string title = "";
    public List<string> content = [];
    public string small_icon = "";
    public string big_icon = "";
    public bool hasSound;
    public bool hasVibrate;
    public NotificationType notificationType;
    public NotificationTimeType notificationTimeType;
    public int delayTime;
    public int delayDate;
    public DayOfWeek dateInWeek;
    public int exactHour;
    public int exactMinute;
    public int exactSecond;
    public string exactDate = "";
    public int repeatTimes;
}

/// <summary>The words of one notification.</summary>
public class NotifyItemInfo
{
    public string title = "";
    public string content = "";
}

/// <summary>Whether a notification comes again.</summary>
public enum NotificationType
{
    Once,
    Repeat,
}

/// <summary>How a notification's moment is given.</summary>
public enum NotificationTimeType
{
    DelayTime,
    DelayDate,
    DelayDateInWeek,
    SpecificDate,
}
