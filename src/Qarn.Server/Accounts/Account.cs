/*
 * Carries one account's number, role and password hash unchanged, so a new role shows only in
 * another Account.
 */
namespace Qarn.Server;

/// <summary>Stored by number.</summary>
enum Role
{
    Player = 0,
    Student = 1,
    Teacher = 2,
    Admin = 3,
}

sealed class Account(int uid, Role role, string passwordHash)
{
    public int Uid => uid;
    public Role Role => role;
    public string PasswordHash => passwordHash;
    public bool IsStaff => role is Role.Teacher or Role.Admin;
}
