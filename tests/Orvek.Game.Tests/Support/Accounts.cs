namespace Orvek.Game.Tests;

/// <summary>The roads through the sign-in screen's account forms, by real input.</summary>
public static class Accounts
{
    public const string Password = "hunter two";

    extension(Device device)
    {
        public void Register(string name, string? email = null, string password = Password)
        {
            device.Click("tab account.register");
            device.Fill("account.name", name);
            device.Fill("account.email", email ?? $"{name}@example.org");
            device.Fill("account.password", password);
            device.Click("account.create");
        }

        /// <summary>Submits the login form, and does not wait.</summary>
        public void LogIn(string name, string password = Password)
        {
            device.Click("tab account.signIn");
            device.Fill("account.name", name);
            device.Fill("account.password", password);
            device.Key(Key.Enter);
        }

        /// <summary>Registers an account named after the device and signs in, up to the connected main menu.</summary>
        public Device SignUp()
        {
            device.Register(device.Name);
            device.Until("Success");
            device.LogIn(device.Name);
            device.UntilInLobby();
            return device;
        }

        /// <summary>Types a name into whichever list the friends panel shows.</summary>
        public void AddFriend(string name)
        {
            device.Fill("friends.name", name);
            device.Click("friends.add");
            device.Wait(0.3f);
        }
    }
}
