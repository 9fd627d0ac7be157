using System.Globalization;

public sealed partial class CarsView
{
    public const int SignSlots = 4;

    /// <summary>Sign-in count-down state.</summary>
    public DateTime now;

    public int h;
    public int m;
    public int s;
    public int dayNum;

    /// <summary>Opens the sign-in panel over the garage: claimed marks, the claimable button and the count-downs.</summary>
    public void ShowSign(int num, DateTime last)
    {
        stand?.SetActive(false);
        SetImageState(imgSign, true);
        for (var i = 0; i < SignSlots; i++)
        {
            SetButtonActive("btnSign" + i, false);
            SetTextActive("txtSign" + i, false);
            if (i < num)
            {
                SetImageState("imgGetSign" + i, true);
            }
            else
            {
                SetTextActive("txtSign" + i, true);
            }
        }

        if (num == 0)
        {
            SetButtonActive("btnSign0", true);
        }

        CalculateTime(last, num);
    }

    /// <summary>The count-down's start: the next slot's button when a whole day has passed, else the time left.</summary>
    public void CalculateTime(DateTime last, int num)
    {
        // With every slot claimed the count-down has no slot left to open.
        dayNum = num;
        if (num > SignSlots - 1)
        {
            return;
        }

        now = SignClock.Now();
        // A claim stored later than now (a clock set back, an edited file) counts from now, so the
        // wait is never longer than a day.
        if (last > now)
        {
            last = now;
        }

        var passed = now - last;
        if (passed >= TimeSpan.FromDays(1))
        {
            SetButtonActive("btnSign" + num, true);
            return;
        }

        var left = TimeSpan.FromDays(1) - passed;
        h = (int)left.TotalHours;
        m = left.Minutes;
        s = left.Seconds;
    }

    /// <summary>One second of the count-down: writes the texts, then takes the second off.</summary>
    public void TickSign()
    {
        if (dayNum < SignSlots)
        {
            for (var j = dayNum; j < SignSlots; j++)
            {
                SetText("txtSign" + j, string.Create(CultureInfo.InvariantCulture, $"{((j - dayNum) * 24) + h:00}:{m:00}:{s:00}"));
            }
        }

        s--;
        if (s >= 0)
        {
            return;
        }

        s = 59;
        m--;
        if (m >= 0)
        {
            return;
        }

        m = 59;
        h--;
        if (h < 0 && dayNum <= SignSlots - 1)
        {
            SetButtonActive("btnSign" + dayNum, true);
            for (var i = 0; i <= dayNum; i++)
            {
                SetTextActive("txtSign" + i, false);
            }
        }
    }

    public void OnBtnSign()
    {
        SetImageState(imgSign, false);
        stand?.SetActive(true);
    }

    private void SetTextActive(string key, bool flag)
    {
        if (Txt(key) is { } text)
        {
            text.gameObject.SetActive(flag);
        }
    }
}
